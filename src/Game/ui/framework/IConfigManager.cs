namespace UIFW;

/// <summary>A key/value settings file read once.</summary>
public interface IConfigManager
{
    Dictionary<string, string> AppSetting { get; }

    int GetAppSettingMaxNumber();
}
