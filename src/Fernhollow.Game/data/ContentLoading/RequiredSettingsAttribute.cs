namespace Fernhollow.Game.Data.ContentLoading;

/// <summary>
/// Every public field and property of the marked record must be written in its content file: a missing one is an
/// error naming the file and field instead of a silent default. Members marked <see cref="OptionalSettingAttribute"/>
/// may be left out and take the default written beside them.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RequiredSettingsAttribute : Attribute
{
}
