using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Board.Motion;

/// <summary>
/// The free items of a game's board pools, put away under one inactive root when the game ends so that the next game
/// on the same host takes them up instead of making new ones. Offer it to the next game after the host's reset; its
/// pools take it up when they are made.
/// </summary>
public sealed class KeptPoolItems
{
    private static readonly PerGameSlot<KeptPoolItems> Offered = new();
    private readonly Dictionary<string, (List<Component> Items, (string Name, string Tag)? Made)> items = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Transform> holders = new(StringComparer.Ordinal);

    /// <summary>Creates an empty set under a new inactive root in the current game.</summary>
    public KeptPoolItems()
    {
        Root = new GameObject("KeptPoolItems");
        Root.SetActive(false);

        // The next game loads its scene before its pools are made; the root waits through that load for them.
        Root.DontDestroyOnLoad();
    }

    /// <summary>The inactive root every kept item sits under; keep it through the host's reset.</summary>
    public GameObject Root { get; }

    /// <summary>How many items are kept.</summary>
    public int Count { get; private set; }

    /// <summary>Offers this set to the current game (after the reset), for its pools to take up when they are made.</summary>
    public void Offer() => Offered.Set(this);

    /// <summary>The set offered to the current game, now taken, or null when none was offered.</summary>
    public static KeptPoolItems? TakeOffered()
    {
        var offered = Offered.Get();
        Offered.Set(null);
        return offered;
    }

    /// <summary>The holder under the root for the items of the pool named <paramref name="pool"/>.</summary>
    internal Transform HolderFor(string pool)
    {
        if (!holders.TryGetValue(pool, out var holder))
            holders[pool] = holder = new GameObject(pool, Root.Transform).Transform;
        return holder;
    }

    /// <summary>
    /// Records the items the pool named <paramref name="pool"/> put away, in the order to hand them out, with the name
    /// and tag its template gives a new item (null when it never made one).
    /// </summary>
    internal void Add(string pool, List<Component> kept, (string Name, string Tag)? made)
    {
        items[pool] = (kept, made);
        Count += kept.Count;
    }

    /// <summary>The items the pool named <paramref name="pool"/> put away, and a new item's name and tag; null when it put none away.</summary>
    internal (List<Component> Items, (string Name, string Tag)? Made)? ItemsFor(string pool) =>
        items.TryGetValue(pool, out var entry) ? entry : null;
}
