/*
 * Builds the match camera as a rig with a lens below it. CameraFollow and LevelPresenter work on
 * the rig while the shake sits on the lens, so that neither overwrites the other. The listener is
 * a separate node, turned like the camera and handed to CameraFollow.
 */
using Overpaint.Engine.Audio;
using Overpaint.Engine.Rendering;
using Overpaint.Game.Characters.Players;
using Overpaint.Game.Core.Cameras;

namespace Overpaint.Content.Scenes;

/// <summary>The match camera: one node follows the player or the fly-over, and the lens shakes below it.</summary>
public static class CameraRig
{
    private const float FieldOfView = 34;
    private const float NearDistance = 52;
    private const float FarDistance = 66;

    private static readonly Quaternion View = Quaternion.Euler(57, -90, 0);

    public static void Build(Node root)
    {
        var rig = root.Child("Match camera");
        rig.Rotation = View;
        var lens = rig.Child("Lens");
        var camera = lens.Add(
            new Camera
            {
                IsMain = true,
                Enabled = false,
                CullingMask = Layers.Arena,
                FieldOfView = FieldOfView,
                Near = 4,
                Far = 700,
                Background = Graphics.Atmosphere.FogColor,
            }
        );
        lens.Add<CameraShake>();
        lens.Add(new CameraViewport { Camera = camera });

        var ears = root.Child("Listener");
        ears.Rotation = View;
        Hearing.Listener = ears;

        // Both offsets run straight back along the line of sight, so what is followed keeps its
        // place in the picture at either distance. At 57° the near offset of 52 is about 43.6 up
        // and 28.3 back.
        var follow = rig.Add(
            new CameraFollow
            {
                AudioListenerTransform = ears,
                MinOffset = View * Vector3.Back * NearDistance,
                MaxOffset = View * Vector3.Back * FarDistance,
                DefaultRotation = View,
                SmoothTime = 0.14f,
                MaxSpeed = 220,
            }
        );
        rig.Add(
            new LevelPresenter
            {
                CameraTransform = rig,
                CameraFollow = follow,
                ShadowDistance = 150,
            }
        );
        rig.Add(new CamerasController { LevelCamera = camera });
        // Linked later because the main scene builds the cast after this rig: there is no player
        // to find yet.
        root.Scene.Link(() => follow.FollowTransform = root.Scene.Find<Player>().Node);
    }
}
