/*
 * Checks a notice's whole life on a running host: posting it, drawing it, keeping it across a
 * scene change and taking it down when its time is up.
 */
using Hollowgate.Engine.Ui;

namespace Hollowgate.Engine.Tests;

public class NoticeBannerTests
{
    private static NoticeBanner? Banner(TestHost t) => t.World.Find(NoticeBanner.ObjectName)?.Get<NoticeBanner>();

    [Fact]
    public void A_notice_shows_over_every_scene_for_its_time_once_and_is_logged_once()
    {
        using var t = new TestHost();
        t.Host.Scenes.Register("A", () => new BuiltScene(_ => { }));
        t.Host.Scenes.Register("B", () => new BuiltScene(_ => { }));
        t.Host.Scenes.LoadNow("A");

        Assert.True(t.Host.Notices.Post("The data folder is full.", "detail for the log"));
        // The same text is refused while it still shows, so the one log line below carries the
        // detail of the first post.
        Assert.False(t.Host.Notices.Post("The data folder is full."));
        t.Host.RunFrames(2);
        Assert.Equal(["The data folder is full."], Banner(t)!.Showing);
        Assert.Single(t.Host.Log.Recent, l => l == "ERROR: NOTICE: The data folder is full. (detail for the log)");

        // Drawn on top of the scene, as text a player can read.
        Assert.Contains("The data folder is full.", string.Join(" ", t.Backend.Recorder.Texts), StringComparison.Ordinal);

        t.Host.Scenes.LoadNow("B");
        t.Host.Notices.Post("A second warning.");
        t.Host.RunFrames(2);
        Assert.Equal(["The data folder is full.", "A second warning."], Banner(t)!.Showing);

        // Both notices run out here: each was posted at least two frames earlier, so neither has
        // more than ShowSeconds left.
        t.Host.RunSeconds(NoticeBanner.ShowSeconds);
        Assert.Empty(Banner(t)!.Showing);
    }
}
