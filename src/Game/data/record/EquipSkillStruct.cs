namespace IdleBrawler.Game.Data;

/// <summary>The two equipped skills (0 = empty slot) and which slot was filled last.</summary>
public sealed class EquipSkillStruct
{
    public int skillSlot0;
    public int skillSlot1;
    public int lastEquip;
}
