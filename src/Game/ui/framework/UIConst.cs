namespace UIFW;

/// <summary>The names of the forms, as the form path file and every show and close request use them.</summary>
public static class UIConst
{
    public const string MAIN_UIFORM = "MainUIForm";
    public const string PLAYER_INFO_UIFORM = "PlayerInfoUIForm";
    public const string EQUIPMENT_UIFORM = "EquipmentUIForm";
    public const string PROP_UIFORM = "PropUIForm";
    public const string PARTNER_UIFORM = "PartnerUIForm";
    public const string STORE_UIFORM = "StoreUIForm";
    public const string REWARD_UIFORM = "RewardUIForm";
    public const string OFFLINE_UIFORM = "OfflineUIForm";
    public const string SETTING_UIFORM = "SettingUIForm";
    public const string BACK_UIFORM = "BackUIForm";
    public const string GAMEOVER_UIFORM = "GameOverUIForm";
    public const string RUN_MESSAGE_UIFORM = "RunMessageUIForm";
}
