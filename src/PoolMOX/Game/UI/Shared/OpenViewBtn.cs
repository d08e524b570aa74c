using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI;

/// <summary>Makes the button on its object open the screen that a subclass names.</summary>
public class OpenViewBtn : Component
{
    private Button? btn;

    public virtual ViewId OpenViewId => ViewId.Undefined;

    public virtual ViewModel? OpenViewModel => null;

    public virtual void Init() => DoInit();

    public void DoInit()
    {
        btn = Object.Get<Button>();
        btn?.Clicked += OnBtnClick;
    }

    public void OnBtnClick() => UIController.Open(OpenViewId, OpenViewModel).Forget();

    protected override void OnFirstFrame() => Init();
}
