/*
 * Turns the command line into a deferred build step: nothing is created until the returned
 * delegate is called with a runtime, which headless and windowed runs do after attaching any
 * recorder or replay player.
 */
using IdleBrawler.Engine;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Scenes;
using IdleBrawler.Game.Scenes.Showcase;

namespace IdleBrawler;

/// <summary>What to build into the runtime: the game, or the visual test scene the command line names.</summary>
internal static class SceneChoice
{
    public static Action<Runtime> For(CommandLine cl)
    {
        if (cl.Scene is { } name && ShowcaseScenes.TryGet(name, out var build))
        {
            return rt =>
            {
                build(rt);
                var dev = new GameObject("DeveloperOverlay");
                dev.AddComponent(new DeveloperOverlay { Visible = cl.Overlay });
            };
        }
        return rt =>
        {
            SoundManager.LogPlays = cl.LogSounds;
            GameScene.Build(rt, cl.Overlay, cl.Wave);
            if (cl.Open is { } form) new GameObject(nameof(OpenFormAtStart)).AddComponent(new OpenFormAtStart { Form = form });
            // Either option alone adds the AutoPlayer; with only LogButtons set, it is added with
            // press false.
            if (cl.AutoPlay || cl.LogButtons) AutoPlayer.Add(press: cl.AutoPlay, logButtons: cl.LogButtons);
        };
    }
}
