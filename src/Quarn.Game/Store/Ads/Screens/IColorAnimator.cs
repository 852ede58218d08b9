namespace Quarn.Game.Store.Ads.Screens;

/// <summary>Changes a button's colours a little each time that it is asked to.</summary>
public interface IColorAnimator
{
    void AnimateColors();
}
