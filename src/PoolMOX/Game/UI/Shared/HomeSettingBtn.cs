using PoolMOX.Framework.UI;

namespace PoolMOX.Game.UI;

/// <summary>Makes the button on its object open the settings.</summary>
public sealed class HomeSettingBtn : OpenViewBtn
{
    public override ViewId OpenViewId => ViewId.SettingView;
}
