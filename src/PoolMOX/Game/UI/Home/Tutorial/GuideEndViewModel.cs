using PoolMOX.Framework.UI;
using PoolMOX.Game.UI.Battle;

namespace PoolMOX.Game.UI.Home;

/// <summary>The tutorial that is ending.</summary>
public sealed class GuideEndViewModel : ViewModel
{
    public GuideProcessor? guideProcessor;
}
