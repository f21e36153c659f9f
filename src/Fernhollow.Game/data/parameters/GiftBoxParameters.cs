namespace Fernhollow.Game.Data.Parameters;

/// <summary>Gift-box levels and the contents of gift chests.</summary>
public sealed class GiftBoxParameters
{
    /// <summary>Gift-box levels replace the plain level of the same number; also gates the feature introduction.</summary>
    public bool hasGiftBox;

    /// <summary>Gift chest contents, used in turn by the stored chest index.</summary>
    public List<GiftBox> GiftBoxes = [];
}
