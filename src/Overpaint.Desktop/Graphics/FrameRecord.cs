using Overpaint.Engine.Rendering;
using Texture = Overpaint.Engine.Rendering.Texture;

namespace Overpaint.Desktop.Graphics;

/// <summary>The device calls of a frame, or of part of one, with copies of all that they read, in the order asked.</summary>
internal sealed class FrameRecord
{
    private readonly Arena<Command> _commands = new();

    public Arena<RecordedDraw> Draws { get; } = new();
    public Arena<Vertex> Vertices { get; } = new();
    public Arena<int> Indices { get; } = new();
    public Arena<Matrix4x4> Bones { get; } = new();
    public Arena<Instance> Instances { get; } = new();
    public Arena<byte> Pixels { get; } = new();

    public bool IsEmpty => _commands.Count == 0;

    public void Add(in Command command) => _commands.Add(command);

    public void AddDraw(in RecordedDraw draw)
    {
        _commands.Add(new Command(Op.Draw) { X = Draws.Count });
        Draws.Add(draw);
    }

    /// <summary>How many of the calls are made already, the next frame's textures having gone ahead of a picture.</summary>
    public int Replayed { get; private set; }

    /// <summary>
    /// Makes the calls that are left, on the thread that owns the context. A finished frame is then shown. When its
    /// picture is whole, <paramref name="pictureEnded"/> may draw ahead.
    /// </summary>
    public void Replay(GlDevice device, Action? present, Action<GlDevice, FrameRecord>? pictureEnded) =>
        Replay(device, present, pictureEnded, stopsAtPicture: false);

    /// <summary>
    /// Makes the calls before the picture begins, ahead of the frame before's last ones, when they touch nothing that
    /// those last ones touch. They then leave the device as they found it.
    /// </summary>
    public bool TryReplayAhead(GlDevice device, FrameRecord before, HashSet<object> touched)
    {
        if (Replayed > 0)
            return false;
        var canGoAhead = CanGoAhead(device, before, touched);

        // The set holds the frame before's meshes and textures; it keeps none of them alive.
        touched.Clear();
        if (!canGoAhead)
            return false;
        var target = device.Target;
        Replay(device, null, null, stopsAtPicture: true);
        device.SetTarget(target);
        return true;
    }

    private bool CanGoAhead(GlDevice device, FrameRecord before, HashSet<object> touched)
    {
        touched.Clear();
        for (var i = before.Replayed; i < before._commands.Count; i++)
            before.Touch(device, before._commands[i], touched);

        // Until a call names a target, clears and draws land wherever the frame before left off, which is what it
        // still has to show.
        var hasTarget = false;
        for (var i = 0; i < _commands.Count; i++)
        {
            ref var command = ref _commands[i];
            switch (command.Op)
            {
                case Op.BeginPicture:
                    return true;
                case Op.SetTarget when command.Subject is null:
                    return false;
                case Op.Clear or Op.Draw when !hasTarget:
                    return false;
                case Op.UploadMesh or Op.UploadTexture when command.IsInPlace:
                    return false;
                case Op.SetTarget
                or Op.Clear
                or Op.Draw
                or Op.CopyDepth
                or Op.Flush
                or Op.UploadMesh
                or Op.UploadTexture:
                    if (Touches(device, command, touched))
                        return false;
                    hasTarget |= command.Op == Op.SetTarget;
                    break;
                default:
                    return false;
            }
        }
        return false;
    }

    /// <summary>Adds to the set every mesh and texture that a call reads, writes or replaces.</summary>
    private void Touch(GlDevice device, in Command command, HashSet<object> touched)
    {
        if (command.Subject is { } subject)
            touched.Add(subject);
        if (command.Other is { } other)
            touched.Add(other);
        if (command.Op == Op.Draw)
        {
            ref var draw = ref Draws[command.X];
            touched.Add(draw.Mesh);
            device.AddTexturesRead(draw, touched);
        }
    }

    private bool Touches(GlDevice device, in Command command, HashSet<object> touched)
    {
        if (command.Subject is { } subject && touched.Contains(subject))
            return true;
        if (command.Other is { } other && touched.Contains(other))
            return true;
        if (command.Op != Op.Draw)
            return false;
        ref var draw = ref Draws[command.X];
        return touched.Contains(draw.Mesh) || device.ReadsAny(draw, touched);
    }

    private void Replay(
        GlDevice device,
        Action? present,
        Action<GlDevice, FrameRecord>? pictureEnded,
        bool stopsAtPicture
    )
    {
        for (var i = Replayed; i < _commands.Count; i++)
        {
            ref var command = ref _commands[i];
            switch (command.Op)
            {
                case Op.Resize:
                    device.Resize(command.X, command.Y);
                    break;
                case Op.SetTarget:
                    device.SetTarget((RenderTexture?)command.Subject);
                    break;
                case Op.Clear:
                    device.Clear(command.Color);
                    break;
                case Op.Draw:
                    device.Draw(Draws[command.X], this);
                    break;
                case Op.CopyToWindow:
                    device.CopyToWindow((RenderTexture)command.Subject!);
                    break;
                case Op.CopyDepth:
                    device.CopyDepth(
                        (RenderTexture)command.Subject!,
                        command.X,
                        command.Y,
                        (RenderTexture)command.Other!
                    );
                    break;
                case Op.ReadPixels:
                    device.ReadPixels((RenderTexture?)command.Subject, (Texture)command.Other!);
                    break;
                case Op.Release:
                    device.Release((RenderTexture)command.Subject!);
                    break;
                case Op.UploadMesh:
                    var mesh = (Mesh)command.Subject!;
                    device.UploadMesh(
                        mesh,
                        command.IsInPlace ? mesh.Vertices : Vertices.Slice((command.X, command.Y)),
                        command.IsInPlace ? mesh.Indices : Indices.Slice((command.Z, command.W)),
                        command.IsFirst
                    );
                    break;
                case Op.UploadTexture:
                    var texture = (Texture)command.Subject!;
                    var rowBytes = texture.Width * Texture.BytesPerPixel;
                    var rows = command.IsInPlace
                        ? texture.Pixels[(command.X * rowBytes)..(command.Y * rowBytes)]
                        : Pixels.Slice((command.Z, (command.Y - command.X) * rowBytes));
                    device.UploadTexture(texture, command.X, command.Y, rows);
                    break;
                case Op.Forget:
                    device.Forget(command.Subject!);
                    break;
                case Op.Flush:
                    device.Flush();
                    break;
                case Op.Finish:
                    device.Finish();
                    break;
                case Op.BeginPicture when stopsAtPicture:
                    Replayed = i + 1;
                    return;
                case Op.EndPicture:
                    Replayed = i + 1;
                    pictureEnded?.Invoke(device, this);
                    break;
                case Op.EndFrame:
                    device.EndFrame();
                    present?.Invoke();
                    break;
            }
        }
    }

    /// <summary>Empties it for another frame, once it has been replayed.</summary>
    public void Reset()
    {
        _commands.Reset();
        Replayed = 0;
        Draws.Reset();
        Vertices.Reset();
        Indices.Reset();
        Bones.Reset();
        Instances.Reset();
        Pixels.Reset();
    }

    public enum Op : byte
    {
        Resize,
        SetTarget,
        Clear,
        Draw,
        CopyToWindow,
        CopyDepth,
        ReadPixels,
        Release,
        UploadMesh,
        UploadTexture,
        Forget,
        Flush,
        Finish,
        EndFrame,
        BeginPicture,
        EndPicture,
    }

    /// <summary>One call. Which of the fields mean what depends on the call.</summary>
    public struct Command(Op op)
    {
        public Op Op = op;
        public object? Subject;
        public object? Other;
        public int X;
        public int Y;
        public int Z;
        public int W;
        public Color? Color;
        public bool IsFirst;

        /// <summary>An upload read from the mesh or texture itself, which the game leaves alone until it is done.</summary>
        public bool IsInPlace;
    }
}
