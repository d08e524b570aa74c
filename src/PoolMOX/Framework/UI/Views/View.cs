namespace PoolMOX.Framework.UI;

/// <summary>One instance of a screen: its object, its component, and the animation with which it comes and goes.</summary>
public sealed class View(ViewId vid, int uuid, ViewConfig config)
{
    /// <summary>The name of the child that the scale animation moves.</summary>
    public const string RootName = "Root";

    private const float ClosedScale = 0.1f;
    private const float AnimationSeconds = 0.2f;

    private SceneObject? _parent, _trans, _rootNode;
    private Template? _asset;
    private ViewComp? _comp;
    private Tween? _openTween, _closeTween;

    public ViewId Vid => vid;

    public int Uuid => uuid;

    public ViewConfig Config => config;

    /// <summary>The screen's component, from <see cref="Init"/> to <see cref="UnInit"/>.</summary>
    public ViewComp? Comp => _comp;

    /// <summary>The game time of the last opening.</summary>
    public float openTime { get; private set; }

    /// <summary>Whether it is still growing to its full size.</summary>
    public bool IsOpening => _openTween is { IsActive: true };

    /// <summary>Whether it is still shrinking away after a close.</summary>
    public bool IsClosing => _closeTween is { IsActive: true };

    private SceneObject? ScaledNode => config.AnimType == ViewAnimType.Scale ? _rootNode : null;

    public async Flow<bool> Init()
    {
        if (config.Path is not { } path || !AssetStore.Exists(path))
        {
            Logger.Warning($"View Init failed, path={config.Path}");
            return false;
        }
        _asset = await AssetStore.Load<Template>(path);
        _parent = config.ViewType == ViewType.Panel ? UIRoot.Instance.panelLayer : UIRoot.Instance.popupLayer;
        _trans = _asset.Instantiate(_parent);
        _trans.Name = path;
        _rootNode = _trans.Child(RootName);
        _comp = _trans.Require<ViewComp>();
        _comp.__Init__(vid, uuid);
        ScaledNode?.LocalScale = new Vector3(ClosedScale);
        await Wait.Frame();
        return true;
    }

    public void Open(ViewModel viewModel)
    {
        openTime = Clock.Time;
        _trans?.SetParent(_parent);
        SetOrder(int.MaxValue);
        _comp?.__Open__(viewModel);
        if (_closeTween is not { IsActive: true })
            _openTween = ScaledNode?.ScaleTo(1, AnimationSeconds).Eased(Ease.OutSine);
    }

    public void Attach()
    {
        _trans?.SetParent(_parent);
        _comp?.__Attach__();
    }

    public void Detach()
    {
        _trans?.SetParent(UIRoot.Instance.uiCache);
        _comp?.__Detach__();
    }

    public void Close()
    {
        Complete(ref _openTween);
        if (ScaledNode is { } root)
            _closeTween = root.ScaleTo(ClosedScale, AnimationSeconds).Eased(Ease.InSine).OnComplete(Park);
        else
            Park();
    }

    /// <summary>Ends with the frame in which the screen, closed, has left the screen: shrunk away, or destroyed.</summary>
    public async Flow<bool> Leaving()
    {
        await Wait.While(() => IsClosing);
        await Wait.EndOfFrame();
        return true;
    }

    /// <summary>Cuts a closing animation short, so that the screen is closed now.</summary>
    public void FinishClosing() => Complete(ref _closeTween);

    public void UnInit()
    {
        Complete(ref _openTween);
        FinishClosing();
        _comp?.__UnInit__();
        _trans?.Destroy();
        if (_asset is not null)
            AssetStore.Release(_asset);
        (_comp, _parent, _trans, _rootNode, _asset) = (null, null, null, null, null);
    }

    public void SetOrder(int order) => _trans?.SiblingIndex = order;

    private static void Complete(ref Tween? tween)
    {
        tween?.Kill(complete: true);
        tween = null;
    }

    private void Park()
    {
        _trans?.SetParent(UIRoot.Instance.uiCache);
        _comp?.__Close__();
    }
}
