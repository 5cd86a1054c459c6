namespace Overpaint.Content.Screens.Kit;

/// <summary>Which canvas lies over which. Cameras sort among these by their depth.</summary>
public static class Orders
{
    public const float Controls = 100;
    public const float Hud = 110;
    public const float Menu = 200;
    public const float Result = 300;
    public const float Dialog = 500;

    /// <summary>Over the dialogs, since the hero way's dialog hands out the rewards that show here.</summary>
    public const float Rewards = 550;
    public const float Tutorial = 600;
    public const float Loading = 700;
    public const float Advert = 800;
}
