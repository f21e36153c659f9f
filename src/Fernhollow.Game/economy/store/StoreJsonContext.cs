using System.Text.Json.Serialization;

namespace Fernhollow.Game.Economy.Store;

/// <summary>The reader and writer of the stored receipt lists, generated when the game is compiled.</summary>
[JsonSerializable(typeof(List<StoreReceipt>))]
internal sealed partial class StoreJsonContext : JsonSerializerContext;
