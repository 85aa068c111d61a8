using System.Numerics;
using IdleBrawler.Engine;
using IdleBrawler.Engine.UI;
using IdleBrawler.Game.Platform;
using IdleBrawler.Game.Scenes.Templates.Kit;
using IdleBrawler.Game.UI.Forms;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIKit;
using static IdleBrawler.Game.Scenes.Templates.Kit.UIPalette;

namespace IdleBrawler.Game.Scenes.Templates.Forms;

/// <summary>
/// The settings window over the dimmed battle: the title ribbon, a row for the sound effects and one for the
/// music (icon, name, volume slider with its figure, switch), a row for full screen with its key, the key hint and
/// the "BtnClose" corner button.
/// </summary>
public static class SettingUIFormTemplate
{
    public static readonly Vector2 WindowSize = new(1180f, 620f);
    public const float RowHeight = 132f, RowGap = 20f, RowsTop = 100f;
    private static readonly Vector2 SwitchSize = new(150f, 70f);

    public static Template Build() => FormTemplate<SettingUIForm>(form =>
    {
        Dim(form.Transform, WindowDim);
        var window = Window(form.Transform, WindowSize, new(0f, -20f)).Transform;
        TitleRibbon(window, LanguageManager.GetTranslation(SettingUIForm.TitleKey), 520f, 50f);
        form._switch_on = UIArt.SwitchOn.Sprite;
        form._switch_off = UIArt.SwitchOff.Sprite;

        var voice = Row(window, SettingUIForm.VoiceRow, "RowSound", "menu_sound", SettingUIForm.SoundKey, form);
        (form._voice_volume, form._voice_volume_value) = Volume(voice, "VolumeSound");
        (form._voice_track, form._voice_select, form._voice_openPos, form._voice_closePos) = SwitchAt(voice, SettingUIForm.BtnVoice);

        var music = Row(window, SettingUIForm.MusicRow, "RowMusic", "menu_music", SettingUIForm.MusicKey, form);
        (form._music_volume, form._music_volume_value) = Volume(music, "VolumeMusic");
        (form._music_track, form._music_select, form._music_openPos, form._music_closePos) = SwitchAt(music, SettingUIForm.BtnMusic);

        var full = Row(window, SettingUIForm.FullScreenRow, "RowFullScreen", null, SettingUIForm.FullScreenKey, form);
        var keys = Node(full, "Keys", Right, new(-236f, 0f), new(300f, 44f));
        Label(keys, "F11   Alt+Enter", 26f, Muted, TextAlign.Right, 1.5f);
        (form._fullscreen_track, form._fullscreen_select, form._fullscreen_openPos, form._fullscreen_closePos) =
            SwitchAt(full, SettingUIForm.BtnFullScreen);

        Label(Node(window, "KeyHint", Bottom, new(0f, 20f), new(1000f, 34f)), LanguageManager.GetTranslation(SettingUIForm.KeyHintKey),
            24f, Muted, outline: 1.5f);
        CloseButton(Node(window, SettingUIForm.BtnClose, TopRight, new(24f), new(80f)));
    });

    // a row card with its name, its icon if it has one, and the mark shown while the keys act on it
    private static Transform Row(Transform window, int index, string name, string? icon, string captionKey, SettingUIForm form)
    {
        var row = At(window, name, 60f, RowsTop + index * (RowHeight + RowGap), WindowSize.X - 120f, RowHeight);
        Sliced(row, UIArt.PanelRow);
        var selected = Fill(row.Transform, "Selected");
        Sliced(selected, UIArt.RowSelected);
        form._row_selected.Add(selected.GameObject);
        var x = 40f;
        if (icon is not null)
        {
            Picture(Node(row.Transform, "Icon", Left, new(x, 0f), new(84f)), "UI/Icons/Menu/" + icon);
            x += 108f;
        }
        Label(Node(row.Transform, "Caption", Left, new(x, 0f), new(300f, 56f)), LanguageManager.GetTranslation(captionKey), 38f, Gold,
            TextAlign.Left, 2.5f);
        return row.Transform;
    }

    // the volume slider in the middle of a row and its figure beside it
    private static (Slider, Text) Volume(Transform row, string name)
    {
        var slider = SliderBar(Node(row, name, Left, new(360f, 0f), new(360f, 40f)), "exp");
        var value = Label(Node(row, name + "Value", Left, new(746f, 0f), new(100f, 50f)), "100%", 32f, Cream, TextAlign.Left, 2f);
        return (slider, value);
    }

    private static (Image, RectNode, RectNode, RectNode) SwitchAt(Transform row, string button) =>
        Switch(Node(row, button, Right, new(-40f, 0f), SwitchSize));
}
