namespace IdleBrawler.CharacterGen.Rig;

/// <summary>Far (back) or near (front) side of a fighter seen from his right.</summary>
public enum Side
{
    Back,
    Front,
}
