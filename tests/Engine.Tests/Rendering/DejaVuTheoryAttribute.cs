namespace IdleBrawler.Engine.Tests.Rendering;

/// <summary>A theory about DejaVu Sans, skipped with the reason when the font is not installed.</summary>
internal sealed class DejaVuTheoryAttribute : TheoryAttribute
{
    public DejaVuTheoryAttribute()
    {
        if (DejaVuSans.File is null) Skip = DejaVuSans.MissingReason;
    }
}
