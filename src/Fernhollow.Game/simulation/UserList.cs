using System.Globalization;
using System.Text.Json;

namespace Fernhollow.Game.Simulation;

/// <summary>Reads simulated users from a JSON file or from inline "name=p1,p2,p3,p4,p5" texts.</summary>
public static class UserList
{
    /// <summary>The order of the five probabilities in an inline user.</summary>
    public const string InlineOrder = "LongestPath,Goals,FirstLine,Random,MultiLayer_GoalBased";

    /// <summary>The word after the probabilities of an inline user who uses boosters.</summary>
    public const string BoostersWord = "boosters";

    /// <summary>
    /// The users of a JSON file: an array of objects with "name" and the five probabilities
    /// ("LongestPath", "Goals", "FirstLine", "Random", "MultiLayer_GoalBased"; missing ones are 0), and optionally
    /// "Boosters": "NearGoal".
    /// </summary>
    public static List<User> FromFile(string path)
    {
        try
        {
            var users = JsonSerializer.Deserialize(File.ReadAllText(path), UserListJsonContext.Default.ListUser);
            if (users is null || users.Count == 0)
                throw new FormatException($"{path}: the file holds no user");
            for (var i = 0; i < users.Count; i++)
            {
                if (string.IsNullOrWhiteSpace(users[i].name))
                    throw new FormatException($"{path}: user [{i}] has no \"name\"");
            }

            return users;
        }
        catch (JsonException error)
        {
            throw new FormatException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>
    /// One inline user, "name=0,1,0,0,0" with the probabilities in <see cref="InlineOrder"/>, optionally followed by
    /// ",boosters" for a user who fires a booster when a goal is within its reach.
    /// </summary>
    public static User Parse(string text)
    {
        var parts = text.Split('=', 2);
        var values = parts.Length == 2 ? parts[1].Split(',') : [];
        var boosters = values.Length == 6 && values[5] == BoostersWord;
        if (parts.Length != 2 || parts[0].Length == 0 || (values.Length != 5 && !boosters))
            throw new FormatException($"user \"{text}\": write name=p1,p2,p3,p4,p5 with the probabilities of {InlineOrder}, and ,{BoostersWord} to use boosters");
        var p = new float[5];
        for (var i = 0; i < 5; i++)
        {
            if (!float.TryParse(values[i], NumberStyles.Float, CultureInfo.InvariantCulture, out p[i]))
                throw new FormatException($"user \"{text}\": \"{values[i]}\" is not a number");
        }

        return new User { name = parts[0], LongestPath = p[0], Goals = p[1], FirstLine = p[2], Random = p[3], MultiLayer_GoalBased = p[4], Boosters = boosters ? BoosterUse.NearGoal : BoosterUse.Never };
    }
}
