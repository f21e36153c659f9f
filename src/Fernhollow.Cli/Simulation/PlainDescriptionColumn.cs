using Spectre.Console;
using Spectre.Console.Rendering;

namespace Fernhollow.Cli.Simulation;

/// <summary>
/// A progress task's description as plain text. PERF: the stock column reads it as markup, and its first render
/// compiles the markup reader's emoji table (one of the largest methods the command runs) while the workers play.
/// </summary>
public sealed class PlainDescriptionColumn : ProgressColumn
{
    /// <inheritdoc />
    public override IRenderable Render(RenderOptions options, ProgressTask task, TimeSpan deltaTime) => new Text(task.Description);
}
