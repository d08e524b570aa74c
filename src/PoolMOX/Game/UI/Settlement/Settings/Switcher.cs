/*
 * Builds a two-label toggle and moves its knob. A click runs only the action handed to Template;
 * the knob moves when the owner calls SetSwitched, so the owner has to pass the new value back.
 * The stored value changes at once, but during an animated change the label colours wait until the
 * slide ends.
 */
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>A knob that slides under one of two labels.</summary>
public sealed class Switcher : Component
{
    private const float Width = 264, Height = 64;

    public Label _onTxt = null!, _offTxt = null!;
    public UIRect _indicator = null!;
    public float _onPos, _offPos, _animTime;

    /// <summary>The colours of the label that names the current state, and of the other.</summary>
    public Color _focusColor, _blurColor;

    /// <summary>
    /// It equals neither 0 nor 1, so a first SetSwitched(0) still gets past the equality check and
    /// places the knob.
    /// </summary>
    private int _switched = -1;
    private Tween? _tween;

    /// <summary>1 for on, 0 for off, and -1 until a value has been shown.</summary>
    public int Switched => _switched;

    public static Switcher Template(string onTerm, string offTerm, Action onClick)
    {
        // 264 / 4 - 2 = 64: the knob is 132 wide, so centred there it stops 2 short of the
        // groove's end.
        const float side = Width / 4 - 2;
        Label Caption(string term, float x) => Term(term, Theme.Caption with { Size = 24 }).Within(Width / 2 - 12).At(x, 1).Label;

        var knob = Art(KitArt.Pill(Theme.Second)).Sized(Width / 2, Height - 10).Set(pill => pill.BorderScale = 1.35f);
        var switcher = new Switcher
        {
            _onTxt = Caption(onTerm, -side),
            _offTxt = Caption(offTerm, side),
            _indicator = knob.Rect,
            _onPos = -side,
            _offPos = side,
            _animTime = 0.15f,
            _focusColor = Color.White,
            _blurColor = Color.Hex(0xB99A78),
        };
        return Art(KitArt.Groove).Sized(Width, Height).Set(groove => groove.BorderScale = 1.35f).Blocking()
            .With(knob, switcher._onTxt, switcher._offTxt)
            .Object.Add<Button>().Set(button => button.Clicked += onClick).Sounding(disableTime: 0).Object.Add(switcher);
    }

    public void SetSwitched(int value, bool animating)
    {
        if (value == _switched)
            return;
        _switched = value;
        var isOn = value == 1;
        var place = _indicator.AnchoredPosition with { X = isOn ? _onPos : _offPos };
        // Focus clears _tween, so the earlier slide has to end before the new one is stored.
        // Otherwise its late completion would drop the new reference and colour the labels for the
        // old state.
        _tween?.Kill(complete: true);
        if (animating)
        {
            _tween = _indicator.Object.MoveAnchoredTo(place, _animTime).OnComplete(() => Focus(isOn));
            return;
        }
        _indicator.AnchoredPosition = place;
        Focus(isOn);
    }

    private void Focus(bool isOn)
    {
        (_onTxt.Color, _offTxt.Color) = isOn ? (_focusColor, _blurColor) : (_blurColor, _focusColor);
        _tween = null;
    }
}
