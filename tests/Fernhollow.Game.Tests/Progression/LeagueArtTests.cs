/*
 * Checks the generated avatar art by its pixels, looking up the sprite of each part in the loaded
 * content after LeagueArt has registered them.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Progression;
using Fernhollow.Game.Progression.Art;

namespace Fernhollow.Game.Tests.Progression;

public class LeagueArtTests
{
    [Fact]
    public void Every_portrait_is_a_distinct_round_picture_and_every_frame_leaves_its_middle_clear()
    {
        // The host is built for its effect on the engine's current services, so the instance isn't
        // kept.
        new HeadlessHost();
        ProgressionContent.Current = ProgressionContent.Load(ContentLoader.FromDefaultRoot());
        LeagueArt.EnsureRegistered();
        var parts = ProgressionContent.Current.AvatarParts.AllAvatarParts;

        var portraits = parts.Where(p => p.PartCategory == Game.Progression.Avatar.AvatarPart.Portrait).Select(p => GeneratedSprites.Find(LeagueArt.PartSprite(p.Id))!).ToList();
        Assert.All(portraits, p =>
        {
            Assert.Equal(0, Alpha(p, 0, 0));
            Assert.Equal(255, Alpha(p, p.Width / 2, p.Height / 2));
        });
        // Arrays compare by reference, so the pixels are turned into text to make Distinct compare
        // their content.
        Assert.Equal(portraits.Count, portraits.Select(p => Convert.ToBase64String(p.Pixels)).Distinct().Count());

        foreach (var frame in parts.Where(p => p.PartCategory == Game.Progression.Avatar.AvatarPart.Frame).Select(p => GeneratedSprites.Find(LeagueArt.PartSprite(p.Id))!))
        {
            Assert.Equal(0, Alpha(frame, frame.Width / 2, frame.Height / 2));
            // At 5% of the height the frame's ring must be solid, so an empty picture can't pass
            // on its clear middle.
            Assert.Equal(255, Alpha(frame, frame.Width / 2, (int)(frame.Height * 0.05f)));
        }
    }

    /// <summary>
    /// Pixels are stored row by row with four bytes each, alpha last: in a picture 10 wide, (3, 2)
    /// is at (2 * 10 + 3) * 4 + 3 = 95.
    /// </summary>
    private static byte Alpha(SpriteImage image, int x, int y) => image.Pixels[(((y * image.Width) + x) * 4) + 3];
}
