/*
 * Checks a content folder by running the real loading code on it, so content passes here by the
 * same rules that the playing commands apply. Loading stops at the first
 * ContentValidationException, whose message is printed with exit code 1.
 */
using System.CommandLine;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation.Certification;

namespace Fernhollow.Cli.Commands;

/// <summary>`validate`: loads every content file and reports the first error with its file and field.</summary>
public static class ValidateCommand
{
    /// <summary>Builds the command.</summary>
    public static Command Create()
    {
        var contentOption = new Option<string?>("--content") { Description = "Content folder to check (default: the one shipped beside the program)." };
        var command = new Command("validate", "Load and validate every content file.") { contentOption };
        command.SetAction(parse =>
        {
            var root = parse.GetValue(contentOption) ?? ContentRoot.Find();
            try
            {
                // The one loader is shared by the three checks below, so they all look at the same
                // folder.
                var loader = new ContentLoader(root);
                var content = GameContent.Load(loader);
                ContentFonts.Require(loader);
                // Must follow GameContent.Load, since the difficulty design is loaded against the
                // levels found there. The return value is dropped; the call matters for the
                // exception it may throw.
                DifficultyDesign.Load(loader, content.Levels);
                // Reached only when the three loading steps have returned, so this line never
                // appears beside an error from them.
                Console.WriteLine($"content ok: {content.Levels.GridLevels.Count} levels, parameters loaded, {content.Progression.Leagues.Leagues.Count} league tiers, {content.Progression.Names.names.Count} opponent names, {content.Progression.AvatarParts.AllAvatarParts.Count} avatar parts, {content.Boosters.boosters.Count} boosters, {content.Shop.Shop.offers.Count} shop offers of {content.Shop.Products.products.Count} store products, {content.LiveEvents.WinStreak.Checkpoints.Count} win-streak checkpoints, {content.LiveEvents.WeeklyQuests.weeklyQuestsCollection.Count} weekly quest sets, {content.LiveEvents.DailySpin.Wheels.Count} spin wheels, {content.Adverts.creatives.Count} advert products ({content.Root})");
                return 0;
            }
            catch (ContentValidationException error)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }
}
