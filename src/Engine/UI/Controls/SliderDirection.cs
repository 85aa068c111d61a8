namespace IdleBrawler.Engine.UI;

/// <summary>Which way the value grows along the slider.</summary>
public enum SliderDirection : byte { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
