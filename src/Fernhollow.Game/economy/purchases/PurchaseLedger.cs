using System.Text.Json;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Economy.Purchases;

/// <summary>
/// The receipts the game has granted, kept in the preferences, so a receipt delivered again (after a restart, twice
/// by the store, or replayed) is never granted a second time.
/// </summary>
internal sealed class PurchaseLedger
{
    /// <summary>Preference key of the granted receipt ids (a JSON list).</summary>
    public const string GrantedKey = "IAP_GrantedReceipts";

    private HashSet<string>? granted;

    private HashSet<string> Granted => granted ??= Read();

    public bool WasGranted(string receiptId) => Granted.Contains(receiptId);

    /// <summary>Records the grant in the same preferences change as the grant itself; the caller writes them to disk together.</summary>
    public void MarkGranted(string receiptId)
    {
        Granted.Add(receiptId);
        Prefs.SetString(GrantedKey, JsonSerializer.Serialize(Granted.Order(StringComparer.Ordinal)));
    }

    // A damaged list must not let old receipts be granted again silently, nor stop the game: it is reported and kept aside.
    private static HashSet<string> Read()
    {
        var text = Prefs.GetString(GrantedKey);
        if (text.Length == 0)
            return new HashSet<string>(StringComparer.Ordinal);
        try
        {
            return new HashSet<string>(JsonSerializer.Deserialize<List<string>>(text) ?? [], StringComparer.Ordinal);
        }
        catch (JsonException e)
        {
            Log.Error($"The list of granted purchases is damaged ({e.Message}); it was kept under \"{GrantedKey}_damaged\".");
            Prefs.SetString(GrantedKey + "_damaged", text);
            return new HashSet<string>(StringComparer.Ordinal);
        }
    }
}
