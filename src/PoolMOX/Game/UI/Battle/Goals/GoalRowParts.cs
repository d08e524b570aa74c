namespace PoolMOX.Game.UI.Battle;

/// <summary>The parts of a row that lists balls: two lines, and an icon's template, with its picture as first child.</summary>
public sealed record TargetBallConditionUIConfig(SceneObject layout1, SceneObject layout2, Template imageItem)
{
    public const string targetBallWith8ConditionDes = "TARGET_BALL_WITH8_CONDITION_DES";
}

/// <summary>The parts of the row that offers solids or stripes.</summary>
public sealed record SelectColorConditionUIConfig(LocalisedText desText, Image stripBallIcon, Image solidBallIcon)
{
    public const string selectedColorConditionDes = "Pocket_Solid_Or_Stripe_Ball";
    public const string selectedColorWith8ConditionDes = "SELECTED_COLOR_WITH8_CONDITION_DES";
}

/// <summary>The parts of the 8-ball's row.</summary>
public sealed record Ball8ConditionConfig(LocalisedText desText)
{
    public const string ball8ConditionDes = "Pocket_8_Ball_Last";
}
