/*
 * Init writes the number, then PlayJumpAni or PlayMoveAni hands its tween to RemoveAfter, which
 * destroys the whole object once the motion and a pause are over.
 */
namespace PoolMOX.Game.UI;

/// <summary>A floating number that jumps or moves to a point of the world and then removes itself.</summary>
public sealed class NumTips : Component
{
    public Label text = null!;

    /// <summary>
    /// Only positive numbers get the plus: with needPrefix, 5 gives "+5", but 0 gives "0".
    /// </summary>
    public void Init(int num, bool needPrefix) => text.Text = num > 0 && needPrefix ? $"+{num}" : $"{num}";

    public void PlayJumpAni(Vector3 targetPos, float aniTime, float delayRemove, float power) =>
        RemoveAfter(this.JumpTo(targetPos, power, hops: 1, aniTime), delayRemove);

    public void PlayMoveAni(Vector3 targetPos, float aniTime, float delayRemove) =>
        RemoveAfter(this.MoveTo(targetPos, aniTime), delayRemove);

    public void ChangeMainColor(Color color) => text.Style = text.Style with { Color = color };

    public new void Remove() => Object.Destroy();

    /// <summary>
    /// A label assigned beforehand is kept; otherwise the object must carry one itself.
    /// </summary>
    protected override void OnCreate() => text ??= Object.Require<Label>();

    private void RemoveAfter(Tween motion, float pause) => new Sequence(this).Append(motion).AppendPause(pause).OnComplete(Remove);
}
