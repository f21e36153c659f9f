using System.Text.Json;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Economy.Store;

/// <summary>A list of receipts kept in the preferences as JSON under one key.</summary>
internal sealed class ReceiptList
{
    private readonly string key;
    private List<StoreReceipt>? receipts;

    public ReceiptList(string key) => this.key = key;

    public IReadOnlyList<StoreReceipt> Items => Loaded;

    private List<StoreReceipt> Loaded => receipts ??= Read();

    public void Add(StoreReceipt receipt)
    {
        Loaded.Add(receipt);
        Write();
    }

    public bool Remove(string receiptId)
    {
        var removed = Loaded.RemoveAll(r => r.ReceiptId == receiptId) > 0;
        if (removed)
            Write();
        return removed;
    }

    private void Write() => Prefs.SetString(key, JsonSerializer.Serialize(Loaded, StoreJsonContext.Default.ListStoreReceipt));

    // A damaged list is reported and read as empty rather than stopping the game; the text stays until the next write.
    private List<StoreReceipt> Read()
    {
        var text = Prefs.GetString(key);
        if (text.Length == 0)
            return [];
        try
        {
            return JsonSerializer.Deserialize(text, StoreJsonContext.Default.ListStoreReceipt) ?? [];
        }
        catch (JsonException e)
        {
            Log.Error($"The stored receipts under \"{key}\" are damaged and were skipped: {e.Message}");
            return [];
        }
    }
}
