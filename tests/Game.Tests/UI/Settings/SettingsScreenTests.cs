/*
 * Drives the settings screen of a headless game with clicks, drags and key presses, and checks
 * that the form, the live sound and screen state, and the settings file agree. Each test makes its
 * own SettingsGame, whose data folder survives a quit, so a test can write the file before Start
 * or start again on the same folder. The form and the managers are reached through static
 * instances of the running game, so they are read only after Start. The moment of the write
 * matters throughout: a switch reaches the file at once, while a slider or a window size must
 * first rest for SettingsManager.SettleSeconds.
 */
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.Data;
using IdleBrawler.Game.Tests.Fixtures;
using IdleBrawler.Game.UI.Forms;
using IdleBrawler.Game.World;
using static IdleBrawler.Game.Tests.UI.Settings.SettingsGame;

namespace IdleBrawler.Game.Tests.UI.Settings;

/// <summary>The settings screen in the real game, clicked as a player would, and the settings file across restarts.</summary>
public sealed class SettingsScreenTests
{
    /// <summary>
    /// The positions are compared exactly, so a knob still on its way to the marker counts as not
    /// there.
    /// </summary>
    private static bool KnobAt(RectNode knob, RectNode marker) => knob.AnchoredPosition == marker.AnchoredPosition;

    // the knob, the track's look and the mix agree: on at the open marker, off at the close one
    private static void AssertSwitch(string button, bool on)
    {
        var f = Form;
        // A name other than the two sound buttons falls to the full-screen arm. Its null channel
        // sends the last check to Screen.FullScreen instead of the mix.
        var (knob, open, close, track, channel) = button switch
        {
            SettingUIForm.BtnVoice => (f._voice_select!, f._voice_openPos!, f._voice_closePos!, f._voice_track!, (AudioChannel?)AudioChannel.Effects),
            SettingUIForm.BtnMusic => (f._music_select!, f._music_openPos!, f._music_closePos!, f._music_track!, AudioChannel.Music),
            _ => (f._fullscreen_select!, f._fullscreen_openPos!, f._fullscreen_closePos!, f._fullscreen_track!, null),
        };
        Assert.True(KnobAt(knob, on ? open : close), $"{button}: the knob is not at the {(on ? "open" : "close")} marker");
        // Without this, two markers laid on the same spot would pass for either state.
        Assert.False(KnobAt(knob, on ? close : open));
        Assert.Same(on ? f._switch_on : f._switch_off, track.Sprite);
        // The mix holds the opposite sense: a switch that is on expects its channel not to be
        // muted.
        if (channel is { } c) Assert.Equal(!on, AudioMix.IsMuted(c));
        else Assert.Equal(on, Screen.FullScreen);
    }

    /// <summary>
    /// Each way in is paired with a way out: pointer with pointer, key with key. Key names are
    /// parsed as members of Key, so they must match its spelling.
    /// </summary>
    [Theory]
    [InlineData("pointer", "pointer")]
    [InlineData("O", "Escape")]
    public void The_settings_button_or_O_opens_the_screen_over_the_paused_game_showing_the_settings(string open, string close)
    {
        using var game = new SettingsGame();
        game.Start();

        game.Open(open);

        Assert.True(Shown);
        Assert.Equal(GameState.GamePause, WorldManager.Instance!.gameState);
        // Game time stands still here, yet the form must still take the closing click or key
        // below.
        Assert.Equal(0f, Time.TimeScale);
        AssertSwitch(SettingUIForm.BtnVoice, on: true);
        AssertSwitch(SettingUIForm.BtnMusic, on: true);
        AssertSwitch(SettingUIForm.BtnFullScreen, on: false);
        // No settings file was written before the start, so these are the defaults: both sounds on
        // at full volume, in a window.
        Assert.Equal(1f, Form._voice_volume!.Value);
        Assert.Equal("100%", Form._music_volume_value!.Value);

        if (close == "pointer") game.Click(Form.Transform, SettingUIForm.BtnClose);
        else game.Key(Key.Escape);
        Assert.False(Shown);
        // Closing has to undo both halves of the pause, the game state and the time scale.
        Assert.Equal(GameState.GameRun, WorldManager.Instance!.gameState);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(SettingUIForm.BtnVoice, "soundOn", "musicOn")]
    [InlineData(SettingUIForm.BtnMusic, "musicOn", "soundOn")]
    public void A_switch_moves_its_knob_to_the_marker_of_the_new_state_and_the_file_keeps_it(string button, string key, string otherKey)
    {
        using var game = new SettingsGame();
        game.Start();
        game.Open();
        AssertSwitch(button, on: true);
        // Starting and opening the screen write nothing, so the file read below can only come from
        // the click.
        Assert.False(File.Exists(game.SettingsPath));

        game.Click(Form.Transform, button);

        AssertSwitch(button, on: false);
        AssertSwitch(button == SettingUIForm.BtnVoice ? SettingUIForm.BtnMusic : SettingUIForm.BtnVoice, on: true);
        // The match is on raw text, so it also depends on the writer putting one space after the
        // colon.
        Assert.Contains($"\"{key}\": false", game.ReadSettings());
        // The other switch is in the file too, with its old value: a change writes more than the
        // key that changed.
        Assert.Contains($"\"{otherKey}\": true", game.ReadSettings());

        game.Click(Form.Transform, button);

        AssertSwitch(button, on: true);
        Assert.Contains($"\"{key}\": true", game.ReadSettings());
    }

    [Fact]
    public void The_settings_file_is_applied_at_start_and_the_screen_shows_it_on_its_first_opening()
    {
        using var game = new SettingsGame();
        // The file has to exist before Start, and all four values differ from the defaults, so a
        // value that was not applied shows up.
        game.WriteSettings("""{ "soundOn": false, "musicOn": false, "musicVolume": 0.4, "soundVolume": 0.25 }""");
        // The capture begins before Start because the line it looks for is logged while the game
        // starts.
        using var log = new LogCapture();
        game.Start();

        var sound = SoundManager.Instance!;
        Assert.True(sound.IsMuted());
        Assert.True(sound.IsMusicOff());
        Assert.Equal(0.4f, sound.MusicVolume);
        // the battle music has started, silent
        Assert.Equal(SoundManager.PlayingState.Playing, sound.musicState);
        Assert.Equal(AudioChannel.Music, sound.musicAudioSource!.Channel);
        Assert.Contains(log.Lines, l => l.StartsWith("Settings (", StringComparison.Ordinal) && l.Contains("sound off, music off, music volume 40%, effects volume 25%"));

        // This is the first opening, so the form must take its look from the loaded settings, with
        // no change event to prompt it.
        game.Open("O");

        AssertSwitch(SettingUIForm.BtnVoice, on: false);
        AssertSwitch(SettingUIForm.BtnMusic, on: false);
        Assert.Equal(0.25f, Form._voice_volume!.Value);
        Assert.Equal(0.4f, Form._music_volume!.Value);
        Assert.Equal("25%", Form._voice_volume_value!.Value);
        Assert.Equal("40%", Form._music_volume_value!.Value);
    }

    [Fact]
    public void A_change_made_while_the_screen_was_closed_shows_when_it_opens_again()
    {
        using var game = new SettingsGame();
        game.Start();
        game.Open();
        // The form now exists and has shown the old values once; the next opening must read them
        // afresh.
        game.Key(Key.Escape);

        // These changes go straight to the managers, past the closed form.
        SoundManager.Instance!.ToggleMusic();
        SoundManager.Instance.SoundVolume = 0.5f;
        Screen.SetFullScreen(true);
        game.Open("O");

        AssertSwitch(SettingUIForm.BtnMusic, on: false);
        AssertSwitch(SettingUIForm.BtnVoice, on: true);
        AssertSwitch(SettingUIForm.BtnFullScreen, on: true);
        Assert.Equal("50%", Form._voice_volume_value!.Value);

        // F11 while the screen is up
        Screen.SetFullScreen(false);
        // One frame is enough for the open form to take up a change made elsewhere.
        game.Frames(1);
        AssertSwitch(SettingUIForm.BtnFullScreen, on: false);
    }

    [Fact]
    public void The_sliders_follow_a_click_on_the_track_and_a_drag_and_the_file_keeps_them_once_they_rest()
    {
        using var game = new SettingsGame();
        game.Start();
        game.Open();
        var music = Node(Form.Transform, "VolumeMusic").ScreenRect;
        var voice = Node(Form.Transform, "VolumeSound").ScreenRect;
        // The bar's range begins and ends this far inside the track, so a fraction of the whole
        // width would miss the value aimed at.
        var inset = UIKitInset(music);

        // A quarter of the way along the usable width. On a track 400 wide with an inset of 10,
        // that is 10 + 0.25 * 380 = 105 from its left edge.
        game.ClickAt(new Vector2(music.X + inset + 0.25f * (music.Width - 2 * inset), music.Center.Y));
        Assert.Equal(0.25f, SoundManager.Instance!.MusicVolume, 2);
        Assert.Equal("25%", Form._music_volume_value!.Value);

        // The drag ends 40 pixels left of the track, so the volume must stop at 0 and the slider
        // must keep following a pointer that has left it.
        game.Drag(voice.Center, new Vector2(voice.X - 40f, voice.Center.Y));
        Assert.Equal(0f, SoundManager.Instance.SoundVolume);
        Assert.Equal("0%", Form._voice_volume_value!.Value);
        // a click and a drag do not move a switch
        AssertSwitch(SettingUIForm.BtnVoice, on: true);
        AssertSwitch(SettingUIForm.BtnMusic, on: true);

        // Only a few frames have passed since the last change, so the values have not rested long
        // enough to be written.
        Assert.False(File.Exists(game.SettingsPath));
        // The two frames beyond the settling time leave room for the write itself.
        game.Frames(HeadlessHost.FramesFor(SettingsManager.SettleSeconds) + 2);
        var saved = SettingsFile.Load(game.SettingsPath);
        Assert.Equal(0.25f, saved.MusicVolume, 2);
        Assert.Equal(0f, saved.SoundVolume);
    }

    /// <summary>
    /// BarInset belongs to a track 40 high and grows with the drawn height: a track drawn 60 high
    /// has 1.5 times that inset.
    /// </summary>
    private static float UIKitInset(UIRect track) => Game.Scenes.Templates.Kit.UIKit.BarInset * track.Height / 40f;

    [Fact]
    public void Keys_choose_a_row_move_its_volume_by_tenths_within_the_ends_and_flip_its_switch()
    {
        using var game = new SettingsGame();
        game.Start();
        game.Open("O");
        var sound = SoundManager.Instance!;
        Assert.Equal(SettingUIForm.VoiceRow, Form.selectedRow);
        Assert.True(Form._row_selected[0].ActiveSelf);

        game.Key(Key.Left);
        game.Key(Key.Left);
        // Two steps down from 1 give 0.8. Repeated tenths gather rounding error in a float, hence
        // the four decimals.
        Assert.Equal(0.8f, sound.SoundVolume, 4);
        game.Key(Key.Right);
        game.Key(Key.Right);
        game.Key(Key.Right);
        // Three steps up from 0.8 would be 1.1. The volume stops at 1, and exactly there.
        Assert.Equal(1f, sound.SoundVolume);

        game.Key(Key.Down);
        Assert.Equal(SettingUIForm.MusicRow, Form.selectedRow);
        Assert.True(Form._row_selected[1].ActiveSelf && !Form._row_selected[0].ActiveSelf);
        // Ten presses take the volume from 1 to 0; the other two show that it stays there.
        for (var i = 0; i < 12; i++) game.Key(Key.Left);
        Assert.Equal(0f, sound.MusicVolume);
        Assert.Equal("0%", Form._music_volume_value!.Value);
        game.Key(Key.Enter);
        AssertSwitch(SettingUIForm.BtnMusic, on: false);
        AssertSwitch(SettingUIForm.BtnVoice, on: true);

        game.Key(Key.Down);
        // The full-screen row has no volume, so this key must not reach the music row chosen
        // before it.
        game.Key(Key.Right);
        Assert.Equal(0f, sound.MusicVolume);
        game.Key(Key.Space);
        AssertSwitch(SettingUIForm.BtnFullScreen, on: true);
        // Down from the last row comes round to the first, and Up from the first goes back to the
        // last.
        game.Key(Key.Down);
        Assert.Equal(SettingUIForm.VoiceRow, Form.selectedRow);
        game.Key(Key.Up);
        Assert.Equal(SettingUIForm.FullScreenRow, Form.selectedRow);
    }

    [Fact]
    public void Music_switched_off_stays_off_after_a_restart_and_the_window_size_is_kept_as_it_was()
    {
        using var game = new SettingsGame();
        // Start sets a screen size of its own, which must not replace the size held in this file.
        game.WriteSettings("""{ "windowWidth": 1600, "windowHeight": 900, "fullScreen": false }""");
        game.Start();
        game.Open();
        game.Click(Form.Transform, SettingUIForm.BtnMusic);
        game.Click(Form.Transform, SettingUIForm.BtnFullScreen);
        game.Quit();

        // Begun only after the first run has quit, so the settings line found below belongs to the
        // second start.
        using var log = new LogCapture();
        game.Start();

        Assert.True(SoundManager.Instance!.IsMusicOff());
        Assert.False(SoundManager.Instance.IsMuted());
        Assert.Contains(log.Lines, l => l.StartsWith("Settings (" + game.SettingsPath, StringComparison.Ordinal) && l.Contains("music off"));
        var saved = SettingsFile.Load(game.SettingsPath);
        // The whole settings value is compared, so a setting that changed without being touched
        // fails the test as well.
        Assert.Equal(GameSettings.Defaults with { MusicOn = false, FullScreen = true, WindowWidth = 1600, WindowHeight = 900 }, saved);
        game.Open();
        AssertSwitch(SettingUIForm.BtnMusic, on: false);
        AssertSwitch(SettingUIForm.BtnVoice, on: true);
    }

    [Fact]
    public void A_broken_settings_file_does_not_stop_the_game_and_the_first_change_writes_a_good_one()
    {
        using var game = new SettingsGame();
        // The text breaks off inside a value, so the whole file is unreadable and the defaults
        // have to stand in.
        game.WriteSettings("{ \"musicOn\": nope");
        using var log = new LogCapture();
        game.Start();

        Assert.Contains(log.Errors, l => l.Contains(game.SettingsPath) && l.Contains("not JSON"));
        Assert.False(SoundManager.Instance!.IsMusicOff());
        game.Open();
        game.Click(Form.Transform, SettingUIForm.BtnVoice);

        // The one change replaces the broken text with a complete file: defaults except for the
        // sound.
        Assert.Equal(GameSettings.Defaults with { SoundOn = false }, SettingsFile.Load(game.SettingsPath));
    }

    [Fact]
    public void A_window_resized_during_the_run_is_remembered_once_it_rests_and_full_screen_at_once()
    {
        using var game = new SettingsGame();
        game.Start();

        Screen.SetWindowSize(1000, 700);
        game.Frames(2);
        // The second size comes before the first has rested, so the wait begins again and only
        // 1100 by 760 is ever written.
        Screen.SetWindowSize(1100, 760);
        game.Frames(2);
        Assert.False(File.Exists(game.SettingsPath));
        game.Frames(HeadlessHost.FramesFor(SettingsManager.SettleSeconds) + 1);
        Assert.Equal(GameSettings.Defaults with { WindowWidth = 1100, WindowHeight = 760 }, SettingsFile.Load(game.SettingsPath));

        Screen.SetFullScreen(true);
        // Full screen does not wait to settle: the next frame already has it in the file.
        game.Frames(1);
        Assert.True(SettingsFile.Load(game.SettingsPath).FullScreen);
    }

    /// <summary>
    /// The shapes are 16:9, 16:10 and 4:3.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    public void The_window_sits_whole_on_screens_of_the_usual_shapes_and_each_control_takes_its_click(int width, int height)
    {
        using var game = new SettingsGame();
        game.Start(width, height);
        game.Open();

        var screen = new UIRect(0, 0, width, height);
        var window = Node(Form.Transform, "Window").ScreenRect;
        Assert.InRange(window.Center.X, width / 2f - 1f, width / 2f + 1f);
        foreach (var part in new[] { "Window", "Header", SettingUIForm.BtnClose, SettingUIForm.BtnVoice, SettingUIForm.BtnMusic, SettingUIForm.BtnFullScreen })
        {
            var r = Node(Form.Transform, part).ScreenRect;
            // Half a pixel of slack at each edge allows for rounding in the layout.
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f, $"{part} at {r} leaves the screen {screen}");
        }

        // The clicks land where the controls are drawn, so one that is covered or displaced at
        // this size would fail to switch.
        game.Click(Form.Transform, SettingUIForm.BtnVoice);
        game.Click(Form.Transform, SettingUIForm.BtnMusic);
        game.Click(Form.Transform, SettingUIForm.BtnFullScreen);
        AssertSwitch(SettingUIForm.BtnVoice, on: false);
        AssertSwitch(SettingUIForm.BtnMusic, on: false);
        AssertSwitch(SettingUIForm.BtnFullScreen, on: true);
        var track = Node(Form.Transform, "VolumeMusic").ScreenRect;
        // One pixel inside the right edge is close enough to the bar's end to read as full, to one
        // decimal.
        game.ClickAt(new Vector2(track.XMax - 1f, track.Center.Y));
        Assert.Equal(1f, SoundManager.Instance!.MusicVolume, 1);
        game.Click(Form.Transform, SettingUIForm.BtnClose);
        Assert.False(Shown);
    }
}
