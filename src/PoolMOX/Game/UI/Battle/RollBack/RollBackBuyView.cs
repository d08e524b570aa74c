using PoolMOX.Framework.UI;
using PoolMOX.Game.Data;
using PoolMOX.Game.Physics;
using PoolMOX.Game.UI.Settlement;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Sells one undo, and runs it.</summary>
public sealed class RollBackBuyView : PropPopup
{
    public Label priceText = null!;
    public Button buyBtn = null!;

    private int _rollbackCost;

    public static SceneObject Template() => Popup<RollBackBuyView>(view => view.UndoFrame(ViewId.RollBackBuyView,
        view.buyBtn = PriceButton(Term("Buy"), view.priceText = Text("0"), view.OnBuyBtnClick).Sounding()));

    protected override void OnOpen() => priceText.Text = $"{_rollbackCost = RollBackSystem.INSTANCE.GetRollbackCost()}";

    private void OnBuyBtnClick()
    {
        if (!DataBase.Item.DecreaseCoin(_rollbackCost))
        {
            ResCoinUI.OpenNormalGoldView().Forget();
            return;
        }
        RollBackSystem.INSTANCE.AddRollBackCount(1);
        RollBackSystem.INSTANCE.OnRollBackBtnClick();
        Close();
    }
}
