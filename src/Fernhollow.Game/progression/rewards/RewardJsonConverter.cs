/*
 * Converts between a flat JSON object and a reward record. Read collects the fields in whatever
 * order they come, checks them together once the object ends, and passes them to Create, which
 * picks the record type from the kind. Write uses the same field names. An unknown field, a value
 * of the wrong type or a missing kind or amount raises JsonException, while the allowed range of
 * amounts is left to RewardChecks.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Fernhollow.Game.Progression.Rewards;

/// <summary>
/// Reads and writes a reward as a flat object and picks its record type from <c>"RewardType"</c>. Only the reward kinds
/// of this game can come out of a file: the kind is an enumeration name, never a type name.
/// </summary>
public sealed class RewardJsonConverter : JsonConverter<RewardBase>
{
    /// <inheritdoc />
    public override RewardBase Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("a reward must be an object with \"RewardType\" and \"Amount\"");

        // Null means "not seen yet", which the checks after the loop must tell apart from a
        // written false or 0. A field that appears twice keeps its last value.
        RewardType? type = null;
        int? amount = null;
        bool? unlimited = null;
        float? totalTime = null;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            // Steps from the field name to its value. The cases read that value in place, so the
            // loop's next Read lands on the following name or on the closing brace, where a
            // converter has to stop.
            reader.Read();
            switch (name)
            {
                case nameof(RewardBase.RewardType):
                    type = ReadType(ref reader);
                    break;
                case nameof(RewardBase.Amount):
                    // The token type is tested first because TryGetInt32 throws on a token that is
                    // not a number. It returns false for 2.5 or 3000000000, so both are refused
                    // rather than rounded or wrapped.
                    amount = reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var whole) ? whole : throw new JsonException("\"Amount\" must be a whole number");
                    break;
                case nameof(HeartReward.Unlimited):
                    unlimited = reader.TokenType is JsonTokenType.True or JsonTokenType.False ? reader.GetBoolean() : throw new JsonException("\"Unlimited\" must be true or false");
                    break;
                case nameof(HeartReward.TotalTime):
                    totalTime = reader.TokenType == JsonTokenType.Number ? reader.GetSingle() : throw new JsonException("\"TotalTime\" must be a number of seconds");
                    break;
                default:
                    throw new JsonException($"\"{name}\" is not a field of a reward (RewardType, Amount, Unlimited, TotalTime)");
            }
        }

        if (type is null)
            throw new JsonException("\"RewardType\" is missing");
        if (amount is null)
            throw new JsonException("\"Amount\" is missing");
        // Presence counts, not value: a GOLD reward with "Unlimited": false is refused too.
        if ((unlimited is not null || totalTime is not null) && type != RewardType.HEART)
            throw new JsonException("\"Unlimited\" and \"TotalTime\" belong to HEART rewards only");
        return Create(type.Value, amount.Value, unlimited ?? false, totalTime ?? 0f);
    }

    /// <inheritdoc />
    public override void Write(Utf8JsonWriter writer, RewardBase value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteString(nameof(RewardBase.RewardType), value.RewardType.ToString());
        writer.WriteNumber(nameof(RewardBase.Amount), value.Amount);
        // A heart that is not unlimited loses its TotalTime here: one holding 90 seconds reads
        // back with 0.
        if (value is HeartReward { Unlimited: true } heart)
        {
            writer.WriteBoolean(nameof(HeartReward.Unlimited), true);
            writer.WriteNumber(nameof(HeartReward.TotalTime), heart.TotalTime);
        }

        writer.WriteEndObject();
    }

    /// <summary>The record of the given kind.</summary>
    public static RewardBase Create(RewardType type, int amount, bool unlimited = false, float totalTime = 0f) => type switch
    {
        RewardType.GOLD => new GoldReward(amount),
        RewardType.HEART => new HeartReward(amount, unlimited, totalTime),
        RewardType.NOADS => new NoAdsReward(amount),
        RewardType.STAR => new StarReward(amount),
        _ => new PowerupReward(type, amount),
    };

    private static RewardType ReadType(ref Utf8JsonReader reader)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        // TryParse also accepts numbers in text, so "5" would pass as HEART without the digit
        // test, and "99" would pass without IsDefined. Matching is case-sensitive, so "gold"
        // fails. Empty text already fails in TryParse, so text[0] is not reached for it.
        if (text is not null && Enum.TryParse<RewardType>(text, ignoreCase: false, out var type) && Enum.IsDefined(type) && !char.IsDigit(text[0]))
            return type;
        throw new JsonException($"\"RewardType\" must be one of {string.Join(", ", Enum.GetNames<RewardType>())}");
    }
}
