/*
 * Checks how a tutorial hint grows, shrinks and turns to the camera. Build registers a main scene
 * with the camera and a level scene with the hint, loads the second on top of the first and steps
 * once. Tests then switch or move the hint, step again and read its node.
 */
using Overpaint.Engine.Rendering;
using Overpaint.Game.Core.Cameras;
using Overpaint.Game.UI.Hints;

namespace Overpaint.Game.Tests.UI;

/// <summary>The prompts that stand in the tutorial level.</summary>
public sealed class HintTests : WorldTest
{
    private static readonly Vector3 CameraPosition = new(0, 10, -10);

    private Hint Build(Vector3 at)
    {
        World.Scenes.Register(
            "Main",
            root => root.Add(new CamerasController { LevelCamera = root.Child("Camera", CameraPosition).Add<Camera>() })
        );
        World.Scenes.Register("Level", root => root.Child("Hint", at).Add<Hint>());
        World.Scenes.Load("Main");
        World.Scenes.LoadAdditive("Level");
        Step();
        return All<Hint>().Single();
    }

    [Fact]
    public void ASwitchBackTakesOverFromTheCurrentGrowthOnUnscaledTime()
    {
        var hint = Build(Vector3.Zero);
        // At a tenth of normal speed, growth on scaled time would fall far short of the values
        // below.
        Time.Scale = 0.1f;
        hint.Enable = true;
        StepSeconds(0.1f);
        // The size follows a cosine curve over a quarter of a second: 0.1 seconds is 0.4 of the
        // way, a scale of about 0.35.
        Assert.Equal((1 - MathF.Cos(0.4f * MathF.PI)) / 2, hint.Node.LocalScale.X, 2);

        hint.Enable = false;
        StepSeconds(0.05f);
        // Shrinking runs back from 0.4, not from full size, so 0.05 seconds later it is at 0.2, a
        // scale of about 0.10.
        Assert.Equal((1 - MathF.Cos(0.2f * MathF.PI)) / 2, hint.Node.LocalScale.X, 2);
        StepSeconds(0.1f);
        Assert.Equal(0f, hint.Node.LocalScale.X);
    }

    [Fact]
    public void AHintAtTheCameraKeepsAValidRotationAndOneAwayShowsItsFrontWithoutRolling()
    {
        var atCamera = Build(CameraPosition);
        Step();
        // With hint and camera in one place there is no direction to face, and normalising a zero
        // vector could give NaN.
        Assert.False(float.IsNaN(atCamera.Node.Rotation.X + atCamera.Node.Rotation.W));

        atCamera.Node.Position = Vector3.Zero;
        Step();
        var facing = atCamera.Node.Forward;
        // The hint is at the origin, so the camera's position is also the direction to it. Forward
        // must point away from the camera.
        Assert.True(Vector3.Dot(facing, CameraPosition.Normalized) < -0.99f, $"{facing}");
        Assert.Equal(0f, atCamera.Node.EulerAngles.Z, 2);
    }

    private List<T> All<T>()
        where T : Component => World.Scenes.FindAll<T>();
}
