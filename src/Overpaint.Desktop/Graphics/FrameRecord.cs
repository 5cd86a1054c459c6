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

    /// <summary>Makes the calls, on the thread that owns the context. A finished frame is then shown.</summary>
    public void Replay(GlDevice device, Action? present)
    {
        for (var i = 0; i < _commands.Count; i++)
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
