using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Settlement;

/// <summary>A floating number that hops or moves to a point of the world, and then removes itself.</summary>
public sealed class NumTips : Component
{
    /// <summary>The keys of its templates.</summary>
    public const string Plain = "NumTips", Coin = "CoinNumTips", Energy = "EnergyNumTips";

    public Label text = null!;

    public static NumTips Template(float size, Color color) =>
        Text("", Theme.Number with { Size = size }).Tinted(color).OutOfLine().Object.Add<NumTips>();

    public void Init(int num, bool needPrefix) => text.Text = num > 0 && needPrefix ? $"+{num}" : $"{num}";

    public void PlayJumpAni(Vector3 targetPos, float aniTime, float delayRemove, float power) =>
        RemoveAfter(this.JumpTo(targetPos, power, hops: 1, aniTime), delayRemove);

    public void PlayMoveAni(Vector3 targetPos, float aniTime, float delayRemove) =>
        RemoveAfter(this.MoveTo(targetPos, aniTime), delayRemove);

    public void ChangeMainColor(Color color) => text.Color = color;

    /// <summary>Destroys the whole object, not only this component.</summary>
    public new void Remove() => Object.Destroy();

    protected override void OnCreate() => text ??= Object.Require<Label>();

    private void RemoveAfter(Tween motion, float pause) =>
        new Sequence(Object).Append(motion).AppendPause(pause).OnComplete(Remove);
}
