namespace IdleBrawler.Game.Data;

/// <summary>Which table a level limit comes from.</summary>
public enum LimitType
{
    Skill = 0,
    SpecialAtk = 1,
}
