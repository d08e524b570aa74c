namespace PoolMOX.Framework.UI;

/// <summary>What an <see cref="AnimationTrigger"/> does when its clip calls it.</summary>
public enum AnimationActionType
{
    None = 0,
    Disable = 1,
    Destory = 2,
    Trigger = 3,
}

/// <summary>Lets an event of a clip hide or destroy the object, or tell whoever listens.</summary>
public sealed class AnimationTrigger : Component
{
    public AnimationActionType triggerType;

    public event Action? action;

    public void OnAnimationTrigger()
    {
        if (triggerType == AnimationActionType.Disable)
            Object.Active = false;
        else if (triggerType == AnimationActionType.Destory)
            Object.Destroy();
        else if (triggerType == AnimationActionType.Trigger)
            action?.Invoke();
    }
}
