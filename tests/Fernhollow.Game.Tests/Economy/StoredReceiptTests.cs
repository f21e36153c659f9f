/*
 * Checks that a receipt list stored as text is read back in full and is written again without any
 * change to that text.
 */
using System.Runtime.CompilerServices;
using Fernhollow.Engine.Hosting;
using Fernhollow.Game.Economy.Store;

namespace Fernhollow.Game.Tests.Economy;

/// <summary>Receipt lists as an earlier build stored them in the preferences.</summary>
public sealed class StoredReceiptTests
{
    [Fact]
    public void A_stored_receipt_list_reads_back_whole_and_is_written_the_same()
    {
        var text = File.ReadAllText(Path.Combine(Folder(), "StoredFiles", "receipts.json"));
        var prefs = new HeadlessHost().Services.Preferences;
        prefs.SetString(LocalStore.OwnedKey, text);
        var receipts = new ReceiptList(LocalStore.OwnedKey);

        Assert.Equal(
            [new StoreReceipt("r-1", "coins_small", 1766620800, "c2lnbmF0dXJl"), new StoreReceipt("r-2", "no_ads", 1766707200, "b3RoZXI=")],
            receipts.Items);

        // Adding and then removing r-3 ends with the same two receipts but gives the list cause to
        // write itself, so the comparison covers its own output.
        receipts.Add(new StoreReceipt("r-3", "coins_large", 1766793600, "dGhpcmQ="));
        Assert.True(receipts.Remove("r-3"));
        Assert.Equal(text, prefs.GetString(LocalStore.OwnedKey));
    }

    /// <summary>
    /// The compiler fills in this source file's path, so StoredFiles is looked up beside the source
    /// and not in the build output.
    /// </summary>
    private static string Folder([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;
}
