namespace IdleBrawler.Game.Data;

/// <summary>One owned equipment piece.</summary>
public sealed class EquipDataStruct
{
    public int equipId;

    /// <summary><see cref="PlayerProperty"/> code to percentage; null for the starting pieces.</summary>
    public Dictionary<int, int>? randomProperty;

    public int equipLevel;
    public bool isEquip;
}
