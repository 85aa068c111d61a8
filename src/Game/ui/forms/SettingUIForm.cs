using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Core;
using IdleBrawler.Game.UI.Widgets;
using UIFW;

namespace IdleBrawler.Game.UI.Forms;

/// <summary>
/// The settings: a row for the sound effects and one for the music, each with its switch and its volume, and a
/// row for full screen. Every switch's knob stands at the "open" marker while its setting is on and at the "close"
/// marker while it is off, from the moment the form shows, whatever changed it (the settings file at start, F11).
/// Keys: Up and Down choose a row, Left and Right move the chosen row's volume by a tenth, Enter or Space flips
/// its switch, Escape closes.
/// </summary>
public sealed class SettingUIForm : BaseUIForm
{
    public const string BtnClose = "BtnClose", BtnVoice = "BtnVoice", BtnMusic = "BtnMusic", BtnFullScreen = "BtnFullScreen";
    public const string TitleKey = "Setting_Title", SoundKey = "Setting_Sound", MusicKey = "Setting_Music",
        FullScreenKey = "Setting_FullScreen", KeyHintKey = "Setting_KeyHint";

    /// <summary>What Left or Right changes a volume by.</summary>
    public const float VolumeStep = 0.1f;

    /// <summary>The rows, top to bottom, as the keys choose them.</summary>
    public const int VoiceRow = 0, MusicRow = 1, FullScreenRow = 2, RowCount = 3;

    public RectNode? _music_openPos, _music_select, _music_closePos;
    public RectNode? _voice_openPos, _voice_select, _voice_closePos;
    public RectNode? _fullscreen_openPos, _fullscreen_select, _fullscreen_closePos;

    /// <summary>The switches' tracks and their two looks.</summary>
    public Image? _voice_track, _music_track, _fullscreen_track;
    public Sprite? _switch_on, _switch_off;

    public Slider? _voice_volume, _music_volume;
    public Text? _voice_volume_value, _music_volume_value;

    /// <summary>Each row's mark of being the one the keys act on, by row.</summary>
    public List<GameObject> _row_selected = new();

    public int selectedRow;

    private bool shownFullScreen;

    protected override void Awake()
    {
        RigisterButtonObjectEvent(BtnClose, _ => CloseUIForm());
        RigisterButtonObjectEvent(BtnVoice, ClickVoiceBtn);
        RigisterButtonObjectEvent(BtnMusic, ClickMusicBtn);
        RigisterButtonObjectEvent(BtnFullScreen, ClickFullScreenBtn);
        _voice_volume?.OnValueChanged.AddListener(v =>
        {
            if (SoundManager.Instance is { } sound) sound.SoundVolume = v;
            ShowVolume(_voice_volume_value, v);
        });
        _music_volume?.OnValueChanged.AddListener(v =>
        {
            if (SoundManager.Instance is { } sound) sound.MusicVolume = v;
            ShowVolume(_music_volume_value, v);
        });
    }

    protected override void OnEnable()
    {
        ShowState();
        Select(VoiceRow);
    }

    protected override void Update()
    {
        // F11 or Alt+Enter while the form is up
        if (Screen.FullScreen != shownFullScreen) ShowFullScreen();
        if (Input.GetKeyDown(Key.Down)) Select((selectedRow + 1) % RowCount);
        if (Input.GetKeyDown(Key.Up)) Select((selectedRow + RowCount - 1) % RowCount);
        var step = (Input.GetKeyDown(Key.Right) ? VolumeStep : 0f) - (Input.GetKeyDown(Key.Left) ? VolumeStep : 0f);
        if (step != 0f && (selectedRow == VoiceRow ? _voice_volume : selectedRow == MusicRow ? _music_volume : null) is { } slider)
            slider.Value = MathF.Round((slider.Value + step) / VolumeStep) * VolumeStep;
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space))
            FormButtonClick.Click(this, selectedRow switch { VoiceRow => BtnVoice, MusicRow => BtnMusic, _ => BtnFullScreen });
    }

    /// <summary>Switches the sound effects off or on; the knob goes to the marker of the new state.</summary>
    public void ClickVoiceBtn(GameObject btn)
    {
        SoundManager.Instance?.ToggleMute();
        ShowVoice();
    }

    /// <summary>Switches the music off or on; the knob goes to the marker of the new state.</summary>
    public void ClickMusicBtn(GameObject btn)
    {
        SoundManager.Instance?.ToggleMusic();
        ShowMusic();
    }

    /// <summary>Asks for full screen or a window; the knob follows at once, the window at the host's next frame.</summary>
    public void ClickFullScreenBtn(GameObject btn)
    {
        Screen.SetFullScreen(!Screen.FullScreen);
        ShowFullScreen();
    }

    /// <summary>Every knob, slider and figure as the settings are now.</summary>
    public void ShowState()
    {
        ShowVoice();
        ShowMusic();
        ShowFullScreen();
        var sound = SoundManager.Instance;
        ShowSlider(_voice_volume, _voice_volume_value, sound?.SoundVolume ?? AudioMix.Volume(AudioChannel.Effects));
        ShowSlider(_music_volume, _music_volume_value, sound?.MusicVolume ?? AudioMix.Volume(AudioChannel.Music));
    }

    public void Select(int row)
    {
        selectedRow = Math.Clamp(row, 0, RowCount - 1);
        for (var i = 0; i < _row_selected.Count; i++) _row_selected[i].SetActive(i == selectedRow);
    }

    private void ShowVoice() => ShowSwitch(_voice_track, _voice_select, _voice_openPos, _voice_closePos, !AudioMix.IsMuted(AudioChannel.Effects));

    private void ShowMusic() => ShowSwitch(_music_track, _music_select, _music_openPos, _music_closePos, !AudioMix.IsMuted(AudioChannel.Music));

    private void ShowFullScreen()
    {
        shownFullScreen = Screen.FullScreen;
        ShowSwitch(_fullscreen_track, _fullscreen_select, _fullscreen_openPos, _fullscreen_closePos, shownFullScreen);
    }

    private void ShowSwitch(Image? track, RectNode? knob, RectNode? openPos, RectNode? closePos, bool on)
    {
        if (knob is not null && (on ? openPos : closePos) is { } marker) knob.AnchoredPosition = marker.AnchoredPosition;
        if (track is not null && (on ? _switch_on : _switch_off) is { } look) track.Sprite = look;
    }

    private static void ShowSlider(Slider? slider, Text? value, float v)
    {
        slider?.SetValueWithoutNotify(v);
        ShowVolume(value, v);
    }

    private static void ShowVolume(Text? text, float v) => text?.SetNumber("", (long)MathF.Round(v * 100f), "%");
}
