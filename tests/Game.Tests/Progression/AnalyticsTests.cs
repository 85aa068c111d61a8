/*
 * Checks the analytics log by reading back the file that the service writes, one JSON object per
 * line. The first test goes through the running game, where the app's first frame and each resume
 * log an activation. The other two drive LocalAnalytics directly in a temporary folder, where
 * Initialize has to come before events are accepted.
 */
using System.Text.Json;
using IdleBrawler.Engine;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.Tests.Fixtures;

namespace IdleBrawler.Game.Tests.Progression;

/// <summary>The local analytics: activations and game events as JSON lines in the data folder, never a throw.</summary>
public sealed class AnalyticsTests
{
    private static List<JsonElement> Events(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "Logs", LocalAnalytics.FileName);
        // Clone detaches the element from its JsonDocument, so it can be kept and read by itself.
        return File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    private static (string Kind, string Name) KindAndName(JsonElement e) => (e.GetProperty("kind").GetString()!, e.GetProperty("name").GetString()!);

    [Fact]
    public void The_app_is_activated_at_its_first_frame_and_on_every_resume_and_events_follow_in_order()
    {
        using var game = new BattleGame(seed: 1);
        game.Frames(2);
        // Starts after the first frames, so start-up lines stay out of the exact comparison of log
        // lines at the end.
        using var log = new LogCapture();

        // Pausing adds no entry of its own; the second activation in the list comes from the
        // resume.
        game.Runtime.SetApplicationPaused(true);
        game.Runtime.SetApplicationPaused(false);
        SDKManager.Instance!.GameEvent("WaveSuccess12");

        var events = Events(game.DataFolder);
        Assert.Equal(
            new[] { ("activate", "app"), ("activate", "app"), ("event", "WaveSuccess12") },
            events.Select(KindAndName));
        foreach (var e in events)
            Assert.True(DateTime.TryParse(e.GetProperty("time").GetString(), out _));
        Assert.Equal(new[] { "====eventID===WaveSuccess12" }, log.Lines);
    }

    [Fact]
    public void Events_before_the_service_is_initialised_are_dropped()
    {
        using var folder = new TempFolder();
        var service = new LocalAnalytics(folder.Path);

        service.LogAppEvent("early");
        // Initialize runs the callback it is given, which here writes the activation. The second
        // call with an empty callback adds nothing to the file, and events are still accepted
        // after it.
        service.Initialize(service.ActivateApp);
        service.Initialize(() => { });
        service.LogAppEvent("late");

        Assert.Equal(new[] { ("activate", "app"), ("event", "late") }, Events(folder.Path).Select(KindAndName));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_dropped_with_one_error_line_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
        // A folder where the file should be: every append fails as on a full disk.
        Directory.CreateDirectory(Path.Combine(folder.Path, "Logs", LocalAnalytics.FileName));
        var service = new LocalAnalytics(folder.Path);
        using var log = new LogCapture();

        service.Initialize(service.ActivateApp);
        service.LogAppEvent("WaveSuccess1");
        service.LogAppEvent("WaveSuccess2");

        // The activation and the two events all meet the blocked path, yet a single error line
        // naming the file is written and no exception reaches the test.
        var error = Assert.Single(log.Errors);
        Assert.Contains(LocalAnalytics.FileName, error, StringComparison.Ordinal);
    }
}
