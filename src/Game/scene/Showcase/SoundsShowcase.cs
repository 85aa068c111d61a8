/*
 * Lists the game's effect clips in a grid and plays them one after another over the looping battle
 * music. Build lays out the screen, loads each clip for its length label, and hands the row
 * images, the music text and the bar to a SoundsShowcasePlayer. The player then works in two
 * strands: Update fades the music in and refreshes its readout each frame, while a coroutine steps
 * through the effects and relights the rows. Rows and clips are matched by index alone, so both
 * must come from the same list in the same order.
 */
using System.Collections;
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Scenes.Templates.Kit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Showcase;

/// <summary>
/// The game's sounds: the battle music looping (fading in over two seconds, as a run starts it) and every
/// effect played in turn, the one playing lit in the list.
/// </summary>
public static class SoundsShowcase
{
    private static readonly (string Path, string What)[] effects =
    [
        ("Sounds/Hero/punch_jab", "jab"),
        ("Sounds/Hero/punch_cross", "cross"),
        ("Sounds/Hero/punch_hook", "hook"),
        ("Sounds/Hero/punch_uppercut", "uppercut"),
        ("Sounds/Hero/kick", "kick"),
        ("Sounds/Hero/frenzy", "frenzy"),
        ("Sounds/Hero/skill_whoosh", "skill whoosh"),
        ("Sounds/Hero/level_up", "level up"),
        ("Sounds/Enemy/enemy_hit", "enemy hit"),
        ("Sounds/Enemy/enemy_hit_2", "enemy hit 2"),
        ("Sounds/Enemy/enemy_hit_3", "enemy hit 3"),
        ("Sounds/UI/click", "button click"),
        ("Sounds/UI/coin", "coin"),
        ("Sounds/UI/coin_shower", "coin shower"),
        ("Sounds/UI/challenge", "challenge call"),
        ("Sounds/Enemy/boss_entrance", "boss entrance"),
        ("Sounds/Music/victory", "victory"),
        ("Sounds/Music/defeat", "defeat"),
    ];

    private const int Columns = 6;

    public const string MusicPath = "Sounds/Music/battle_loop";

    public static void Build(Runtime runtime)
    {
        ShowcaseScenes.AddCamera(Backdrop);
        var canvas = ShowcaseScenes.AddCanvas("Canvas");
        var window = Fill(canvas.Transform, "Window", 40f);
        Sliced(window, UIArt.PanelMain);
        Label(At(window.Transform, "Title", 60f, 40f, 1700f, 70f), "Sounds", 52f, Gold, TextAlign.Left, 3f);

        var musicRow = At(window.Transform, "Music", 60f, 130f, 1720f, 90f);
        Sliced(musicRow, UIArt.PanelRow);
        var musicText = Label(Fill(musicRow.Transform, "Label"), "", 32f, Cream, TextAlign.Left);
        var bar = ShowcaseParts.FilledBar(window.Transform, "MusicBar", 60f, 235f, 1720f, "wave", 0f);

        var rows = new Image[effects.Length];
        for (var i = 0; i < effects.Length; i++)
        {
            var row = At(window.Transform, "Row" + i, 60f + (i % Columns) * 290f, 320f + (i / Columns) * 200f, 270f, 170f);
            rows[i] = Sliced(row, UIArt.PanelRow);
            var clip = AudioClip.Load(effects[i].Path);
            Label(Fill(row.Transform, "Label"), $"{effects[i].What}\n{clip.Length:0.00} s", 30f, Cream);
        }

        var player = new GameObject("Player").AddComponent(new SoundsShowcasePlayer(rows, musicText, bar));
        // Has to be set before the coroutine takes its first step, because an empty array would
        // already fail at Effects[0]. Built from the same list as the rows, so index i means the
        // same sound in both.
        player.Effects = effects.Select(e => AudioClip.Load(e.Path)).ToArray();
    }
}

/// <summary>Plays the music with a fade-in and cycles through the effects.</summary>
internal sealed class SoundsShowcasePlayer(Image[] rows, Text musicText, Image musicBar) : Component
{
    // the playing effect's row lights up as a gold button
    private static readonly SlicedArt Idle = UIArt.PanelRow;
    private static readonly SlicedArt Lit = UIArt.Button("gold", "normal");
    private AudioSource music = null!;
    private AudioSource effect = null!;

    public AudioClip[] Effects { get; set; } = [];

    protected override void Start()
    {
        music = GameObject.AddComponent(new AudioSource { Clip = AudioClip.Load(SoundsShowcase.MusicPath), Loop = true, Volume = 0f });
        // A second source, so that changing the effect's clip leaves the music playing.
        effect = GameObject.AddComponent(new AudioSource());
        music.Play();
        StartCoroutine(CycleEffects());
    }

    protected override void Update()
    {
        // the same fade a run's start gives the music: full volume after two seconds
        music.Volume = MathF.Min(1f, music.Volume + 0.5f * Time.DeltaTime);
        // A missing clip counts as length zero, which the bar below shows as empty instead of
        // dividing by it.
        var length = music.Clip?.Length ?? 0f;
        musicText.Value = $"   battle music, looped   {music.Time:0.0} / {length:0.0} s   volume {music.Volume:0.00}";
        musicBar.FillAmount = length > 0f ? music.Time / length : 0f;
    }

    private IEnumerator CycleEffects()
    {
        var wait = new WaitForSeconds(0.8f);
        for (var i = 0; ; i = (i + 1) % Effects.Length)
        {
            // a stinger is heard to its end before the next sound
            wait.Seconds = MathF.Max(0.8f, Effects[i].Length + 0.2f);
            // Repainting the whole list also puts out the row lit before, with no need to remember
            // which it was.
            for (var r = 0; r < rows.Length; r++)
            {
                var art = r == i ? Lit : Idle;
                rows[r].Sprite = art.Sprite;
                rows[r].Border = art.Border;
            }
            effect.Clip = Effects[i];
            effect.Play();
            yield return wait;
        }
    }
}
