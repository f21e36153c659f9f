/*
 * Builds the board's object pools when the component wakes and publishes itself so that other
 * board code can reach them through `Instance`. Awake gives each pool its own named child object,
 * assigns the templates known here, and stores the manager in the per-game slot as its last step.
 * Callers then take items from a pool field directly, or let `ObstaclePool` choose the group pool
 * for an obstacle kind. The pool fields are null until Awake has filled them, so access has to
 * wait until `Instance` is set. On destruction the manager passes itself to the slot to be
 * cleared.
 */
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Board.Motion;

/// <summary>
/// Holds every pool of the board by role. Cells, standard groups, standard blocks and box layers have their templates
/// built in; the other obstacle and lift pools get theirs from the obstacle and lift code (set <c>Template</c>).
/// </summary>
public sealed class ObjectPoolingManager : Component
{
    /// <summary>
    /// Written only by this class, since `Instance` has no setter: Awake sets it and OnDestroy
    /// clears it.
    /// </summary>
    private static readonly PerGameSlot<ObjectPoolingManager> Slot = new();

    /// <summary>The pools of the current game, or null while none exist.</summary>
    public static ObjectPoolingManager? Instance => Slot.Get();

    /// <summary>Cells.</summary>
    public ObjectPoolingMultiObjectController MultiOjectControllerPool = null!;

    /// <summary>Merge sequences.</summary>
    public ObjectPoolingSequenceController SequenceControllerPool = null!;

    /// <summary>Standard coloured groups.</summary>
    public ObjectPoolingStackUpController StandardStackUpControllerPool = null!;

    /// <summary>Grass obstacle objects.</summary>
    public ObjectPoolingStackUpController ObstacleGrassStackUpControllerPool = null!;

    /// <summary>Ice obstacle objects.</summary>
    public ObjectPoolingStackUpController ObstacleIceStackUpControllerPool = null!;

    /// <summary>Box obstacle objects.</summary>
    public ObjectPoolingStackUpController ObstacleBoxStackUpControllerPool = null!;

    /// <summary>Dragon-egg obstacle objects.</summary>
    public ObjectPoolingStackUpController ObstacleDragonEggStackUpControllerPool = null!;

    /// <summary>Gift-chest obstacle objects.</summary>
    public ObjectPoolingStackUpController ObstacleGiftChestStackUpControllerPool = null!;

    /// <summary>SunBlossom lift objects.</summary>
    public ObjectPoolingStackUpController LiftSunBlossomStackUpControllerPool = null!;

    /// <summary>Standard coloured blocks.</summary>
    public ObjectPoolingBaseObjectController StandardBaseObjectControllerPool = null!;

    /// <summary>Box layers.</summary>
    public ObjectPoolingBaseObjectController ObstacleBoxBaseObjectControllerPool = null!;

    /// <summary>Ice pieces.</summary>
    public ObjectPoolingBaseObjectController ObstacleIceBaseObjectControllerPool = null!;

    /// <summary>Grass pieces.</summary>
    public ObjectPoolingBaseObjectController ObstacleGrassBaseObjectControllerPool = null!;

    /// <summary>Dragon-egg pieces.</summary>
    public ObjectPoolingBaseObjectController ObstacleDragonBaseObjectControllerPool = null!;

    /// <summary>Gift-chest pieces.</summary>
    public ObjectPoolingBaseObjectController ObstacleGiftChestBaseObjectControllerPool = null!;

    /// <summary>Lift flower pieces.</summary>
    public ObjectPoolingBaseObjectController LiftBaseObjectControllerPool = null!;

    /// <summary>The obstacle-object pool of <paramref name="kind"/>, or null for kinds without objects.</summary>
    public ObjectPoolingStackUpController? ObstaclePool(ObstaclesType kind) => kind switch
    {
        ObstaclesType.Box => ObstacleBoxStackUpControllerPool,
        ObstaclesType.Ice => ObstacleIceStackUpControllerPool,
        ObstaclesType.Grass => ObstacleGrassStackUpControllerPool,
        ObstaclesType.DragonEgg => ObstacleDragonEggStackUpControllerPool,
        ObstaclesType.GiftChest => ObstacleGiftChestStackUpControllerPool,
        _ => null,
    };

    /// <inheritdoc />
    protected override void Awake()
    {
        MultiOjectControllerPool = Pool<ObjectPoolingMultiObjectController>(nameof(MultiOjectControllerPool));
        // The template is only stored here; no cell is made until the pool invokes it with a game
        // object to fill. It is assigned after the pool component has been added, so code that
        // runs during AddComponent cannot see it yet.
        MultiOjectControllerPool.Template = go => go.AddComponent<MultiObjectController>();
        // No template is set here, and a sequence pool without one hands out null, so one has to
        // be assigned before the first take.
        SequenceControllerPool = Pool<ObjectPoolingSequenceController>(nameof(SequenceControllerPool));
        StandardStackUpControllerPool = Pool<ObjectPoolingStackUpController>(nameof(StandardStackUpControllerPool));
        StandardStackUpControllerPool.Template = go => go.AddComponent<ObjectStackUpController>();
        // These five obstacle pools and the lift pool have the same type as the standard group
        // pool. What separates them is the field, the object name and the template, so mixing up
        // two fields still compiles.
        ObstacleGrassStackUpControllerPool = Pool<ObjectPoolingStackUpController>(nameof(ObstacleGrassStackUpControllerPool));
        ObstacleIceStackUpControllerPool = Pool<ObjectPoolingStackUpController>(nameof(ObstacleIceStackUpControllerPool));
        ObstacleBoxStackUpControllerPool = Pool<ObjectPoolingStackUpController>(nameof(ObstacleBoxStackUpControllerPool));
        ObstacleDragonEggStackUpControllerPool = Pool<ObjectPoolingStackUpController>(nameof(ObstacleDragonEggStackUpControllerPool));
        ObstacleGiftChestStackUpControllerPool = Pool<ObjectPoolingStackUpController>(nameof(ObstacleGiftChestStackUpControllerPool));
        LiftSunBlossomStackUpControllerPool = Pool<ObjectPoolingStackUpController>(nameof(LiftSunBlossomStackUpControllerPool));
        StandardBaseObjectControllerPool = Pool<ObjectPoolingBaseObjectController>(nameof(StandardBaseObjectControllerPool));
        StandardBaseObjectControllerPool.Template = BlockTemplates.Sphere;
        ObstacleBoxBaseObjectControllerPool = Pool<ObjectPoolingBaseObjectController>(nameof(ObstacleBoxBaseObjectControllerPool));
        // Box layers get their template here, while the pool of box obstacle objects above does
        // not; the two box pools are set up separately.
        ObstacleBoxBaseObjectControllerPool.Template = BlockTemplates.BoxLayer;
        // The ice, grass, dragon-egg, gift-chest and lift piece pools stay without a template at
        // the end of Awake.
        ObstacleIceBaseObjectControllerPool = Pool<ObjectPoolingBaseObjectController>(nameof(ObstacleIceBaseObjectControllerPool));
        ObstacleGrassBaseObjectControllerPool = Pool<ObjectPoolingBaseObjectController>(nameof(ObstacleGrassBaseObjectControllerPool));
        ObstacleDragonBaseObjectControllerPool = Pool<ObjectPoolingBaseObjectController>(nameof(ObstacleDragonBaseObjectControllerPool));
        ObstacleGiftChestBaseObjectControllerPool = Pool<ObjectPoolingBaseObjectController>(nameof(ObstacleGiftChestBaseObjectControllerPool));
        LiftBaseObjectControllerPool = Pool<ObjectPoolingBaseObjectController>(nameof(LiftBaseObjectControllerPool));
        // Comes last so that whoever finds the manager through `Instance` sees the pool fields
        // assigned and the built-in templates in place.
        Slot.Set(this);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Slot.ClearIf(this);

    /// <summary>
    /// The pool's constructor sets its cap, so `Size` already holds its default on return: a lift
    /// piece pool comes back with 100, a group pool with 50. Callers pass `nameof` of the field, so
    /// renaming a field also renames its child object.
    /// </summary>
    private T Pool<T>(string name) where T : Component, new() => new GameObject(name, Transform).AddComponent<T>();
}
