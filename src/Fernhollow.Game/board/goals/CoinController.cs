using System.Numerics;
using Fernhollow.Engine;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Board.Goals;

/// <summary>Flies coins from one object to another (a reward to the balance), drawn from a fixed pool of coins.</summary>
public sealed class CoinController : Component
{
    private static readonly PerGameSlot<CoinController> Instances = new();

    // Coins start above and in front of the source and land a little higher on the target.
    private static readonly Vector3 SourceLift = new(0f, 9f, -6f);
    private static readonly Vector3 TargetLift = new(0f, 11f, -6f);

    private readonly Queue<GameObject> goldsQueue = new();

    /// <summary>Makes one coin under the given parent; a plain gold disc when none is given.</summary>
    public Func<Transform, GameObject>? coin;

    /// <summary>Parent of the pooled coins.</summary>
    public Transform? coinParent;

    /// <summary>Coins in the pool.</summary>
    public int maxCoins = 10;

    /// <summary>Shortest flight.</summary>
    public float minAnimDuration = 0.5f;

    /// <summary>Longest flight.</summary>
    public float maxAnimDuration = 0.9f;

    /// <summary>Ease of the flight.</summary>
    public Ease easeType = Ease.InBack;

    /// <summary>Sideways scatter of the start points.</summary>
    public float spread = 1f;

    /// <summary>The coin flight of the game on this thread, or null when the scene has none.</summary>
    public static CoinController? instance => Instances.Get();

    /// <summary>Coins waiting in the pool.</summary>
    public int FreeCoins => goldsQueue.Count;

    /// <summary>Flies up to <paramref name="amount"/> coins from <paramref name="source"/> to <paramref name="target"/>, as many as the pool holds.</summary>
    public void AddGolds(Transform source, Transform target, int amount)
    {
        var random = EngineServices.Current.Random;
        var from = WorldPoint(source);
        var to = WorldPoint(target);
        for (var i = 0; i < amount && goldsQueue.Count > 0; i++)
        {
            var gold = goldsQueue.Dequeue();
            gold.Transform.LocalScale = Vector3.One;
            gold.SetActive(true);
            gold.Transform.Position = from + SourceLift + new Vector3(random.Range(-spread, spread), 0f, 0f);
            var duration = random.Range(minAnimDuration, maxAnimDuration);
            gold.Transform.ScaleTo(1.3f, duration).SetTarget(gold.Transform);
            var landing = to + TargetLift + new Vector3(random.Range(-spread / 8f, spread / 8f), 0f, 0f);
            gold.Transform.MoveTo(landing, duration).SetEase(easeType).SetTarget(gold.Transform).OnComplete(() => Return(gold));
        }
    }

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void Start()
    {
        var parent = coinParent ?? Transform;
        for (var i = 0; i < maxCoins; i++)
        {
            var gold = coin?.Invoke(parent) ?? PlainCoin(parent);
            gold.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
            gold.SetActive(false);
            goldsQueue.Enqueue(gold);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    private static GameObject PlainCoin(Transform parent)
    {
        var gold = new GameObject("Coin", parent);
        var disc = gold.AddComponent<ShapeRenderer>();
        disc.Shape = ShapeKind.Cylinder;
        disc.Color = Color.FromHex("#FFC83D");
        disc.Size = new Vector3(0.4f, 0.05f, 0.4f);
        return gold;
    }

    // Screen objects are taken at their screen point, world objects at theirs; both land on the camera ray through it,
    // as deep as the origin is from the camera.
    private static Vector3 WorldPoint(Transform target)
    {
        var camera = Camera.Main;
        if (camera is null)
            return target.Position;
        var screen = target.GameObject.GetComponent<UiRect>() is { } rect
            ? rect.ScreenBox.Center
            : AsPoint(camera.WorldToScreenPoint(target.Position));
        return camera.ScreenToWorldPoint(new Vector3(screen, camera.Transform.Position.Length()));
    }

    private static Vector2 AsPoint(Vector3 screen) => new(screen.X, screen.Y);

    private void Return(GameObject gold)
    {
        gold.SetActive(false);
        goldsQueue.Enqueue(gold);
    }
}
