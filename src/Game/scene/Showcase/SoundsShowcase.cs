using System.Collections;
using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;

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
        ("Sounds/Enemy/enemy_hit", "enemy hit"),
        ("Sounds/Hero/skill_whoosh", "skill whoosh"),
        ("Sounds/UI/click", "button click"),
        ("Sounds/UI/coin", "coin"),
    ];

    public const string MusicPath = "Sounds/Music/battle_loop";

    public static void Build(Runtime runtime)
    {
        ShowcaseScenes.AddCamera(UiShowcaseKit.Backdrop);
        var canvas = UiShowcaseKit.NewCanvas("Canvas");
        var window = UiShowcaseKit.Fill(canvas.Transform, "Window", 40f);
        UiShowcaseKit.Sliced(window, UiShowcaseKit.PanelMain, UiShowcaseKit.PanelMainBorder);
        UiShowcaseKit.Label(UiShowcaseKit.At(window.Transform, "Title", 60f, 40f, 1700f, 70f), "Sounds", 52f, UiShowcaseKit.Gold, TextAlign.Left, outline: 3f);

        var musicRow = UiShowcaseKit.At(window.Transform, "Music", 60f, 130f, 1720f, 90f);
        UiShowcaseKit.Sliced(musicRow, UiShowcaseKit.PanelRow, UiShowcaseKit.PanelRowBorder);
        var musicText = UiShowcaseKit.Label(musicRow.Transform, "", 32f, UiShowcaseKit.Cream, TextAlign.Left);
        var barFrame = UiShowcaseKit.At(window.Transform, "MusicBar", 60f, 235f, 1720f, 36f);
        UiShowcaseKit.Sliced(barFrame, "UI/Bars/bar_frame", UiShowcaseKit.BarFrameBorder);
        var bar = UiShowcaseKit.Picture(UiShowcaseKit.Fill(barFrame.Transform, "Fill", 6f), "UI/Bars/bar_fill_wave", preserveAspect: false);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;

        var rows = new Image[effects.Length];
        for (var i = 0; i < effects.Length; i++)
        {
            var row = UiShowcaseKit.At(window.Transform, "Row" + i, 60f + (i % 3) * 580f, 320f + (i / 3) * 200f, 560f, 170f);
            rows[i] = UiShowcaseKit.Sliced(row, UiShowcaseKit.PanelRow, UiShowcaseKit.PanelRowBorder);
            var clip = AudioClip.Load(effects[i].Path);
            UiShowcaseKit.Label(row.Transform, $"{effects[i].What}\n{clip.Length:0.00} s", 34f, UiShowcaseKit.Cream);
        }

        var player = new GameObject("Player").AddComponent(new SoundsShowcasePlayer(rows, musicText, bar));
        player.Effects = effects.Select(e => AudioClip.Load(e.Path)).ToArray();
    }
}

/// <summary>Plays the music with a fade-in and cycles through the effects.</summary>
internal sealed class SoundsShowcasePlayer(Image[] rows, Text musicText, Image musicBar) : Component
{
    private static readonly Sprite Idle = Sprite.Load(UiShowcaseKit.PanelRow);
    private static readonly Sprite Lit = Sprite.Load("UI/Buttons/btn_gold_normal");
    private AudioSource music = null!;
    private AudioSource effect = null!;

    public AudioClip[] Effects { get; set; } = [];

    protected override void Start()
    {
        music = GameObject.AddComponent(new AudioSource { Clip = AudioClip.Load(SoundsShowcase.MusicPath), Loop = true, Volume = 0f });
        effect = GameObject.AddComponent(new AudioSource());
        music.Play();
        StartCoroutine(CycleEffects());
    }

    protected override void Update()
    {
        // the same fade a run's start gives the music: full volume after two seconds
        music.Volume = MathF.Min(1f, music.Volume + 0.5f * Time.DeltaTime);
        var length = music.Clip?.Length ?? 0f;
        musicText.Value = $"   battle music, looped   {music.Time:0.0} / {length:0.0} s   volume {music.Volume:0.00}";
        musicBar.FillAmount = length > 0f ? music.Time / length : 0f;
    }

    private IEnumerator CycleEffects()
    {
        var wait = new WaitForSeconds(0.8f);
        for (var i = 0; ; i = (i + 1) % Effects.Length)
        {
            for (var r = 0; r < rows.Length; r++)
            {
                rows[r].Sprite = r == i ? Lit : Idle;
                rows[r].Border = r == i ? UiShowcaseKit.Ltrb(28, 24, 28, 32) : UiShowcaseKit.PanelRowBorder;
            }
            effect.Clip = Effects[i];
            effect.Play();
            yield return wait;
        }
    }
}
