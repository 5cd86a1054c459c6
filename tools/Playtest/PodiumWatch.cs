using Overpaint.Content.Models.Robots;
using Overpaint.Engine.Rendering;
using Overpaint.Game.UI.Podium;
using Overpaint.Game.UI.Result;

namespace Playtest;

/// <summary>Watches the podium of a result screen the way the camera shows it.</summary>
public static class PodiumWatch
{
    /// <summary>Longer than a round of the win and the loss, so that each pose passes its highest point.</summary>
    private const float WatchSeconds = 3.4f;

    /// <summary>
    /// The most room, in pixels, that may open between a label and the highest the head under it gets: about a third
    /// of the label's own height.
    /// </summary>
    private const float MostRoom = 22;

    extension(Driver driver)
    {
        /// <summary>
        /// Watches every character on the podium for a few seconds, and expects its label never to touch its head or
        /// hat, to come down close over the head at the head's highest, and to stay close over it in most frames
        /// rather than hang over the top of a jump.
        /// </summary>
        public void ExpectLabelsOverHeads()
        {
            var result = driver.Find<WinController>();
            var slots = result
                .WinCharacters.Node.GetAllBelow<WinCharacter>()
                .Where(slot => slot.Node.IsActive)
                .ToList();
            driver.Expect(slots.Count > 0, "someone on the podium");
            var rooms = slots.ToDictionary(slot => slot, _ => new List<float>());
            for (var end = Time.UnscaledNow + WatchSeconds; Time.UnscaledNow < end; driver.Step())
            {
                foreach (var slot in slots)
                {
                    var room = LabelBottom(result.WinCamera, slot) - HeadTop(result.WinCamera, slot);
                    driver.Expect(room > 0, $"the label of {slot.Node.Name} clear of its head, not {room:0} px");
                    rooms[slot].Add(room);
                }
            }
            foreach (var (slot, seen) in rooms)
            {
                seen.Sort();
                var (closest, middle) = (seen[0], seen[seen.Count / 2]);
                driver.Figure($"closest label over a head on {slot.Node.Name}, px", closest);
                driver.Figure($"median label room over a head on {slot.Node.Name}, px", middle);
                driver.Expect(
                    closest < MostRoom,
                    $"the label of {slot.Node.Name} close over its head, not {closest:0} px"
                );
                driver.Expect(
                    middle < MostRoom,
                    $"the label of {slot.Node.Name} close over its head in most frames, not {middle:0} px"
                );
            }
        }
    }

    private static float LabelBottom(Camera camera, WinCharacter slot) =>
        camera.WorldToScreen(slot.Info.Node.Position).Y;

    /// <summary>The highest point of the dome, or of the hat on it, as the camera shows it now.</summary>
    private static float HeadTop(Camera camera, WinCharacter slot)
    {
        var head = slot.Node.FindChild(RobotBone.Head)!;
        var dome = RobotRig.DomeCentre + Vector3.Up * RobotRig.DomeRadius - RobotRig.PlaceOf(RobotBone.Head);
        var top = camera.WorldToScreen(head.TransformPoint(dome)).Y;
        foreach (var hat in head.FindChild("Hats")!.Children.Where(hat => hat.ActiveSelf))
        {
            foreach (var renderer in hat.GetAllBelow<MeshRenderer>().Where(renderer => renderer.Mesh is not null))
            {
                var bounds = renderer.Mesh!.Bounds;
                foreach (var x in new[] { bounds.Min.X, bounds.Max.X })
                foreach (var z in new[] { bounds.Min.Z, bounds.Max.Z })
                {
                    var corner = renderer.Node.TransformPoint(new Vector3(x, bounds.Max.Y, z));
                    top = MathF.Max(top, camera.WorldToScreen(corner).Y);
                }
            }
        }
        return top;
    }
}
