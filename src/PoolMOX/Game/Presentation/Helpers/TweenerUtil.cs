using PoolMOX.Framework.Utilities;

namespace PoolMOX.Game.Presentation;

/// <summary>Running tweens of a label's number and of an image's fill. They end when their widget is destroyed.</summary>
public static class TweenerUtil
{
    public static Tween NumTextTweener(Label text, int start, int end, float duration) =>
        Tween.Of(text, duration, share => text.Text = StringUtil.FormatNumber((int)Math.Round(double.Lerp(start, end, share))));

    public static Tween NumImageFillTweener(Image img, float start, float end, float duration) =>
        Tween.Value(start, end, duration, amount => img.FillAmount = amount).For(img);
}
