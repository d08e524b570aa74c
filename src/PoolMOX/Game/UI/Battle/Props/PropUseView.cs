/*
 * Shows one prop of the requested type from the player's stock and uses it on confirmation.
 * DataInit picks the stock entry together with its config, and without a match the pop-up logs an
 * error and closes. The button checks count and usability again, takes one from the stock and then
 * starts the effect.
 */
using PoolMOX.Framework.UI;
using PoolMOX.Game.Battle;
using PoolMOX.Game.Data;
using PoolMOX.Sdk;
using static PoolMOX.Game.UI.Kit;

namespace PoolMOX.Game.UI.Battle;

/// <summary>Asks before it uses one of the player's own props.</summary>
public sealed class PropUseView : PropPopup
{
    public LocalisedText haveCountText = null!;
    public Button useBtn = null!;

    /// <summary>
    /// The stock entry that propConfig was found for. DataInit sets the two together, and the
    /// button needs both.
    /// </summary>
    private ItemDataModel propData = null!;

    public static SceneObject Template() => Popup<PropUseView>(view => view.Frame(ViewId.PropUseView,
        view.haveCountText = OwnedCount(),
        view.useBtn = GoButton(Term("Use"), view.OnUseBtnClick).Reported(ButtonName.prop_use_button, ViewId.PropUseView)));

    protected override void OnOpen()
    {
        if (DataInit())
            UIInit();
    }

    private bool DataInit()
    {
        if (ViewModel is not PropUseViewModel model)
            return CloseWithError("PropUseView error with ViewModel = null");
        // The first entry in the sort order of ItemDataModel that has a config wins; entries
        // without one are passed over. Counts are not looked at here, so the button has to check
        // for an empty entry.
        foreach (var entry in DataBase.Item.GetOwnPropList(model.propType).Order())
        {
            if (PropConfigAccessor.INSTANCE.GetConfig(entry.id) is not { } config)
                continue;
            (propData, propConfig) = (entry, config);
            return true;
        }
        return CloseWithError($"PropUseView error with no prop of type {model.propType} in stock");
    }

    private void UIInit()
    {
        ShowProp();
        // Counts by the prop's id, where the bar's button counts by its type.
        haveCountText.SetParameter("value", $"{DataBase.Item.GetPropCount(propConfig.propId)}");
    }

    private void OnUseBtnClick()
    {
        var type = propConfig.type;
        if (propData.count <= 0)
        {
            Logger.Error(
                $"PropUseView OnUseBtnClick Error : functionType = {type}, propData = {propData}, propConfig = {propConfig}");
        }
        else if (PropSystem.CheckCanUse(type) != PropUseResultEnum.SUCCESS)
        {
            Logger.Warning($"使用道具失败：functionType = {type}");
        }
        else
        {
            Logger.Debug($"使用道具：functionType = {type}");
            // The uuid takes the prop from the very entry that DataInit picked. The effect starts
            // without being awaited, so the pop-up closes right away.
            DataBase.Item.DecreaseItem(propData.uuid, 1);
            PropSystem.Use(propConfig, UsePropChannel.DEFAULT, null).Forget();
        }
        // Reached in all three cases: a prop that cannot be used closes the pop-up too, and
        // nothing is taken from the stock.
        Close();
    }
}
