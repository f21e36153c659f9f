namespace Fernhollow.Game.Data.ContentLoading;

/// <summary>A member of a <see cref="RequiredSettingsAttribute"/> record that may be left out: its initializer is its one default.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class OptionalSettingAttribute : Attribute
{
}
