using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Profiles;

namespace Fernhollow.Game.Progression.Avatar;

/// <summary>
/// The player's avatar: the authored parts, which are unlocked, the equipped portrait and frame, and the player's name.
/// Choices are stored in the preferences; the portrait and the name are written into the player's profile too.
/// </summary>
public sealed class AvatarManager
{
    /// <summary>Prefix of the key holding a category's equipped part id (followed by the category number).</summary>
    public const string EquippedKeyPrefix = "Avatar_Part_Equipped_";

    /// <summary>Prefix of the key marking a part unlocked (followed by the part id).</summary>
    public const string UnlockedKeyPrefix = "Avatar_Part_Unlocked_";

    /// <summary>The key holding the player's chosen name.</summary>
    public const string PlayerNameKey = "Player_Name_Changed";

    /// <summary>The name shown before the player picks one.</summary>
    public const string DefaultPlayerName = "Player name";

    private static readonly PerGameSlot<AvatarManager> Instances = new();
    private readonly Dictionary<string, AvatarPartData> validAvatarParts = new(StringComparer.Ordinal);
    private readonly Dictionary<AvatarPart, AvatarPartData> defaultEquippedParts = new();
    private readonly Dictionary<AvatarPart, AvatarPartData> equippedParts = new();

    /// <summary>Creates the manager over <paramref name="parts"/> and equips the saved parts, then the defaults.</summary>
    public AvatarManager(IReadOnlyList<AvatarPartData> parts)
    {
        AllAvatarParts = parts;
        Initialize();
        EquipSavedParts();
        EquipDefaultParts();
    }

    /// <summary>The current game's manager, made from the authored parts on first use.</summary>
    public static AvatarManager Instance => Instances.GetOrCreate(() => new AvatarManager(ProgressionContent.Current.AvatarParts.AllAvatarParts));

    /// <summary>Raised when an equipped part changes.</summary>
    public event Action? OnAvatarChanged;

    /// <summary>Raised when a part is unlocked.</summary>
    public event Action<AvatarPartData>? OnAvatarPartUnlocked;

    /// <summary>Raised when the player's name changes.</summary>
    public event Action<string>? OnPlayerNameChanged;

    /// <summary>Every authored part.</summary>
    public IReadOnlyList<AvatarPartData> AllAvatarParts { get; }

    /// <summary>The valid parts in authored order.</summary>
    public List<AvatarPartData> AvatarPartList { get; } = [];

    /// <summary>True when <paramref name="part"/> is one of the valid parts.</summary>
    public bool IsValid(AvatarPartData? part) =>
        part is not null && !string.IsNullOrWhiteSpace(part.Id) && validAvatarParts.TryGetValue(part.Id, out var known) && ReferenceEquals(known, part);

    /// <summary>True when <paramref name="part"/> is valid and free or unlocked.</summary>
    public bool IsUnlocked(AvatarPartData? part) =>
        IsValid(part) && (part!.IsUnlockedByDefault || Prefs.GetInt(UnlockedKeyPrefix + part.Id) == 1);

    /// <summary>Unlocks a valid, locked part.</summary>
    public void Unlock(AvatarPartData part)
    {
        if (!IsValid(part) || IsUnlocked(part))
            return;
        Prefs.SetInt(UnlockedKeyPrefix + part.Id, 1);
        OnAvatarPartUnlocked?.Invoke(part);
    }

    /// <summary>Unlocks every valid part (debug menu).</summary>
    public void UnlockEverything()
    {
        foreach (var part in AvatarPartList)
            Unlock(part);
    }

    /// <summary>
    /// Equips <paramref name="part"/>: false when it is invalid, locked or already equipped. A portrait is written into the
    /// player's profile as well.
    /// </summary>
    public bool Equip(AvatarPartData part, bool sendChangedEvent)
    {
        if (!IsUnlocked(part) || (equippedParts.TryGetValue(part.PartCategory, out var current) && current.Id == part.Id))
            return false;
        equippedParts[part.PartCategory] = part;
        Prefs.SetString(EquippedKeyPrefix + (int)part.PartCategory, part.Id);
        if (part.PartCategory == AvatarPart.Portrait)
        {
            UserManager.Instance.currentUserProfile.UpdateAvatarIndex(part.Id);
            UserManager.Instance.SaveUserProfile();
        }

        if (sendChangedEvent)
            OnAvatarChanged?.Invoke();
        return true;
    }

    /// <summary>True when <paramref name="category"/> has a part equipped.</summary>
    public bool HasPartEquipped(AvatarPart category) => equippedParts.ContainsKey(category);

    /// <summary>The part equipped in <paramref name="category"/>, or null.</summary>
    public AvatarPartData? GetEquippedPart(AvatarPart category) => equippedParts.GetValueOrDefault(category);

    /// <summary>The player's chosen name, or "Player name".</summary>
    public string GetPlayerName() => Prefs.HasKey(PlayerNameKey) ? Prefs.GetString(PlayerNameKey) : DefaultPlayerName;

    /// <summary>
    /// Sets the player's name (trimmed) when it is a valid name: stores it, writes it into the profile and tells the
    /// listeners. A blank or invalid name changes nothing; returns whether the name was taken.
    /// </summary>
    public bool SetPlayerName(string name)
    {
        if (PlayerNameRule.Check(name) is not null)
            return false;
        var trimmed = PlayerNameRule.Normalize(name);
        Prefs.SetString(PlayerNameKey, trimmed);
        UserManager.Instance.currentUserProfile.UpdateName(trimmed);
        UserManager.Instance.SaveUserProfile();
        OnPlayerNameChanged?.Invoke(trimmed);
        return true;
    }

    /// <summary>The first authored part with id <paramref name="avatarID"/> (the leaderboards draw every row's portrait from it), or null.</summary>
    public AvatarPartData? GetAvatarImage(string avatarID) => AllAvatarParts.FirstOrDefault(p => p.Id == avatarID);

    private void Initialize()
    {
        foreach (var part in AllAvatarParts)
        {
            validAvatarParts[part.Id] = part;
            AvatarPartList.Add(part);
            if (part.IsEquippedByDefault)
                defaultEquippedParts.TryAdd(part.PartCategory, part);
        }
    }

    // A stored id that no longer names a usable part is forgotten, so the default takes its place.
    private void EquipSavedParts()
    {
        foreach (var category in Enum.GetValues<AvatarPart>())
        {
            var key = EquippedKeyPrefix + (int)category;
            var id = Prefs.GetString(key);
            if (string.IsNullOrWhiteSpace(id))
                continue;
            if (!validAvatarParts.TryGetValue(id, out var part) || part.PartCategory != category)
            {
                Log.Warning("Trying to equip missing AvatarPartData with Id '" + id + "', ignoring it");
                Prefs.DeleteKey(key);
            }
            else if (!IsUnlocked(part))
            {
                Log.Warning($"Trying to equip locked AvatarPartData '{part.Image}' with Id '{id}', ignoring it");
                Prefs.DeleteKey(key);
            }
            else
            {
                equippedParts[category] = part;
            }
        }
    }

    private void EquipDefaultParts()
    {
        foreach (var (category, part) in defaultEquippedParts)
        {
            if (!equippedParts.ContainsKey(category))
                Equip(part, false);
        }
    }
}
