using Overpaint.Content.Screens.Kit;
using Overpaint.Content.Sprites;
using Overpaint.Engine.UI;
using Overpaint.Game.UI.KillFeed;

namespace Overpaint.Content.Screens.Match;

/// <summary>The kill feed in the top left. Its plates are drawn small and the feed is scaled up to the screen.</summary>
internal static class KillFeedScreen
{
    private const float Scale = 1.8f;

    /// <summary>How far right of the screen's edge the plates end, in the feed's own units.</summary>
    private const float RightEnd = 205;

    private const float NameSize = 11;
    private const float IconSize = 13;
    private const float PlateHeight = 15.6f;
    private const float PlateY = -9;
    private const float TagScale = 0.45f;

    /// <summary>
    /// The room of one name. Two names this wide, with the icon and the plates' ends, still stop short of the
    /// screen's left edge; a longer name is lettered smaller, and it is measured as it is drawn.
    /// </summary>
    private const float NameRoom = 75;

    private static readonly Template CharacterPlate = new("Kill plate", node => Build(node, Icons.Skull, killer: true));
    private static readonly Template TurretPlate = new(
        "Turret plate",
        node => Build(node, Icons.Turret, killer: false)
    );
    private static readonly Template PoisonPlate = new(
        "Poison plate",
        node => Build(node, Icons.Poison, killer: false)
    );

    public static KillInfoField Build(Canvas screen)
    {
        var feed = screen.Box("Kill feed").Dock(Anchor.TopLeft, 14, -16).Sized(RightEnd, KillInfoField.RowHeight * 6);
        feed.Scaled(Scale);
        var plates = feed.Box("Plates").At(Anchor.TopRight);
        var cache = Name(feed).Named("Measure");
        cache.Enabled = false;
        return plates.Node.Add(
            new KillInfoField
            {
                CharactersKillInfo = new() { Prefab = CharacterPlate, Count = 10 },
                TurretsKillInfo = new() { Prefab = TurretPlate, Count = 4 },
                PoisonsKillInfo = new() { Prefab = PoisonPlate, Count = 6 },
                CacheText = cache,
            }
        );
    }

    private static void Build(Node node, Sprite icon, bool killer)
    {
        node.Add(new UiRect { AnchorMin = Anchor.TopRight, AnchorMax = Anchor.TopRight });
        var group = node.Add(new UiGroup { BlocksPointer = false, Interactable = false });
        var deadImage = Tag(group);
        var deadName = Name(group);
        var iconHolder = group.Box("Icon").Sized(IconSize, IconSize);
        iconHolder.Icon(icon, IconSize);

        const float LifeTime = 4;
        const float HideTime = 1.5f;
        if (!killer)
        {
            node.Add<KillInfo>(
                icon == Icons.Turret
                    ? new TurretKillInfo
                    {
                        DeadImage = deadImage,
                        DeadName = deadName,
                        IconTransform = iconHolder,
                        CanvasGroup = group,
                        LifeTime = LifeTime,
                        HideTime = HideTime,
                    }
                    : new PoisonKillInfo
                    {
                        DeadImage = deadImage,
                        DeadName = deadName,
                        IconTransform = iconHolder,
                        CanvasGroup = group,
                        LifeTime = LifeTime,
                        HideTime = HideTime,
                    }
            );
            return;
        }

        node.Add(
            new CharacterKillInfo
            {
                DeadImage = deadImage,
                DeadName = deadName,
                IconTransform = iconHolder,
                CanvasGroup = group,
                LifeTime = LifeTime,
                HideTime = HideTime,
                KillerImage = Tag(group),
                KillerName = Name(group),
            }
        );
    }

    /// <summary>A team-coloured plate that grows leftward from its right end.</summary>
    private static Picture Tag(Widget parent)
    {
        var tag = parent.Picture(Plates.Tag).Named("Plate").Pivoted(Anchor.Right).At(Anchor.Centre, 0, PlateY);
        tag.SpriteScale = TagScale;
        return tag.Sized(30, PlateHeight);
    }

    /// <summary>A name that runs rightward from its place, on the row's middle line.</summary>
    private static Label Name(Widget parent)
    {
        var name = parent.Label("", NameSize).Aligned(TextAlign.Left).Inline(Icons.Skull);
        name.Pivoted(Anchor.TopLeft).Sized(NameRoom, KillInfoField.RowHeight).At(Anchor.Centre);
        name.Outline = 0.16f;
        return name;
    }
}
