/*
 * Drives the shared Atmosphere, two directional lights and the loot cameras as the game moves
 * between menu and box stage. BoxContainer calls SetBoxLight with the box index on opening and
 * SetNormalLight on closing. The menu's ambient colour is remembered once at start, while its fog
 * range comes from constants.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Engine.UI;

namespace Overpaint.Game.Meta.Opening;

/// <summary>A set of renderers that take one colour together.</summary>
public readonly record struct GroupColor(Color Color, MeshRenderer[] ItemsRenderer);

/// <summary>The box stage's colours for one kind of box.</summary>
public readonly record struct LightSettingColors(Color CameraColor, Color UpperLightColor, GroupColor[] ItemsRenderer);

/// <summary>Swaps the menu's light for the box stage's, and back.</summary>
public sealed class LightSettings : Component
{
    private const float MenuFogStart = 250;
    private const float MenuFogEnd = 251;

    private Color _ambientColor;
    private LightSettingColors _actualLightSettings;

    public required Camera LootboxSceneCamera { get; init; }
    public required Camera LootboxSceneUICamera { get; init; }
    public required Picture UpperLightMeshRenderer { get; init; }
    public required Node NormalDirectionLight { get; init; }
    public required Node BoxDirectionLight { get; init; }
    public required Color BoxSceneAmbientColor { get; init; }
    public required LightSettingColors WeaponLightColor { get; init; }
    public required LightSettingColors ClothLightColor { get; init; }
    public int StartFogDistance { get; init; } = -2;
    public int EndFogDistance { get; init; } = 10;

    private static Atmosphere Air => World.Get<RenderSystem>().Atmosphere;

    protected override void OnStart()
    {
        // The menu's ambient colour must already be in place here, since SetNormalLight restores
        // this reading and it is not taken again.
        _ambientColor = Air.Ambient;
        _actualLightSettings = WeaponLightColor;
    }

    public void SetBoxLight(int lootboxIndex)
    {
        Air.Ambient = BoxSceneAmbientColor;
        (Air.FogStart, Air.FogEnd) = (StartFogDistance, EndFogDistance);
        // Index 1 picks the cloth colours and 0 the weapon colours. Another index keeps the set
        // used last, which is the weapon set until a box has been lit.
        _actualLightSettings = lootboxIndex switch
        {
            BoxContainer.ClothBox => ClothLightColor,
            BoxContainer.GunBox => WeaponLightColor,
            _ => _actualLightSettings,
        };
        SetLightSettings(_actualLightSettings);
        NormalDirectionLight.SetActive(false);
        BoxDirectionLight.SetActive(true);
        LootboxSceneUICamera.Enabled = true;
    }

    public void SetLightSettings(LightSettingColors colors)
    {
        // Fog and camera background share one colour, so fogged objects blend into the backdrop.
        Air.FogColor = colors.CameraColor;
        LootboxSceneCamera.Background = colors.CameraColor;
        foreach (var group in colors.ItemsRenderer)
        {
            foreach (var renderer in group.ItemsRenderer)
                renderer.Material.Set("_Color", group.Color);
        }
        UpperLightMeshRenderer.Color = colors.UpperLightColor;
    }

    /// <summary>
    /// Undoes the ambient colour, fog range, lights and UI camera. Fog colour, background and
    /// material colours keep the box's values until the next SetBoxLight writes them again.
    /// </summary>
    public void SetNormalLight()
    {
        Air.Ambient = _ambientColor;
        (Air.FogStart, Air.FogEnd) = (MenuFogStart, MenuFogEnd);
        NormalDirectionLight.SetActive(true);
        BoxDirectionLight.SetActive(false);
        LootboxSceneUICamera.Enabled = false;
    }
}
