namespace Fernhollow.Engine.Tweening;

/// <summary>Anything with an opacity a fade can animate: sprites, labels, panel groups.</summary>
public interface IFadeable
{
    /// <summary>Opacity from 0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
