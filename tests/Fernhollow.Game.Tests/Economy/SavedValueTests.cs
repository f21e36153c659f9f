/*
 * Checks the typed wrappers that keep one preference key in memory. A wrapper takes a key, a
 * default, a save-on-change flag and a callback. It reads the store on first use and then answers
 * from its own copy, while writes go out on assignment or only through Save, depending on the
 * flag.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Economy;

namespace Fernhollow.Game.Tests.Economy;

public class SavedValueTests
{
    private readonly PreferenceStore store = new HeadlessHost().Services.Preferences;

    [Fact]
    public void TheValueIsReadOnceOnFirstUseAndNotBefore()
    {
        var saved = new SavedInt("k", 7, true, null);
        store.SetInt("k", 3);

        Assert.Equal(3, saved.Value);
        store.SetInt("k", 4);
        Assert.Equal(3, saved.Value);
    }

    [Fact]
    public void EveryAssignmentWritesAndRaisesTheEventEvenWhenTheValueIsUnchanged()
    {
        var raised = 0;
        var saved = new SavedInt("k", 0, true, () => raised++);
        saved.Value = 5;
        // With the key gone, the second write can be seen: without it the read below would give
        // -1.
        store.DeleteKey("k");

        saved.Value = 5;

        Assert.Equal((2, 5), (raised, store.GetInt("k", -1)));
    }

    [Fact]
    public void WithoutSaveOnChangeOnlySaveWritesAndNeverTheNotLoadedMarker()
    {
        var assigned = new SavedFloat("f", 0f, false, null) { Value = 2.5f };
        Assert.False(store.HasKey("f"));
        assigned.Save();
        Assert.Equal(2.5f, store.GetFloat("f"));

        // Save comes before any read here, so the wrapper must fall back to its default of 9
        // instead of writing its internal marker.
        new SavedInt("never-read", 9, false, null).Save();
        Assert.Equal(9, store.GetInt("never-read"));
    }

    /// <summary>
    /// The lowest int also serves as the not-loaded marker, so a stored value equal to it never
    /// counts as loaded and the next read goes back to the store.
    /// </summary>
    [Fact]
    public void AStoredLowestIntIsReadFromTheStoreOnEveryUse()
    {
        store.SetInt("k", int.MinValue);
        var saved = new SavedInt("k", 1, false, null);

        Assert.Equal(int.MinValue, saved.Value);
        store.SetInt("k", 8);
        Assert.Equal(8, saved.Value);
    }

    /// <summary>
    /// A stored 2 or 0 gives false even though the default is true. The default decides only when
    /// the key is absent.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    [InlineData(0, true, false)]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    public void ABoolIsTrueOnlyWhenTheStoredIntIsOne(int? stored, bool defaultValue, bool expected)
    {
        if (stored is { } value)
            store.SetInt("b", value);

        var saved = new SavedBool("b", defaultValue, false, null);

        Assert.Equal(expected, (bool)saved);
        Assert.True(saved.Initialised);
    }

    [Fact]
    public void AnAssignedBoolOrTextIsKeptWithoutSaveOnChange()
    {
        store.SetInt("b", 1);
        store.SetString("s", "stored");

        // The stored values differ from the assigned ones, so a late first read that overwrote the
        // assignment would show up.
        var flag = new SavedBool("b", true, false, null) { Value = false };
        var text = new SavedString("s", "", false, null) { Value = "assigned" };

        Assert.Equal((false, "assigned"), (flag.Value, text.Value));
    }

    [Fact]
    public void ToStringGivesTheInvariantTextOfTheValue()
    {
        Assert.Equal(
            ["-42", "1.5", "True", "Player#7"],
            new[]
            {
                new SavedInt("i", -42).ToString(), new SavedFloat("f", 1.5f).ToString(), new SavedBool("b", true).ToString(), new SavedString("s", "Player#7").ToString(),
            });
    }
}
