using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Overpaint.Engine.Rendering;
using Texture = Overpaint.Engine.Rendering.Texture;

namespace Overpaint.Desktop.Graphics;

/// <summary>
/// The graphics device, with OpenGL on a thread of its own. The game's thread records each frame's calls, with copies
/// of what they read, and goes on to the next frame's steps while this thread makes the calls and shows the picture.
/// Where drawing is done in software, the renderer waits for its own workers again and again within a frame; those
/// waits now fall on this thread, and the game's steps and drawing code fill them. One frame at most is in flight:
/// the game waits only when it has recorded a frame and the one before is not yet drawn. That frame waits where
/// this thread can see it, and once the picture before it is whole, this thread may start on its textures.
/// </summary>
public sealed class GlThread : IGraphicsDevice, IDisposable
{
    /// <summary>Meshes and pictures unused for this many frames give up their video memory; they can be uploaded again.</summary>
    private const int IdleFrames = 600;

    /// <summary>
    /// A first upload this large, which comes as a level is first shown, is read straight from the mesh or texture
    /// while the game waits, so that no copy of it is ever made and the frames' own copies stay the size of play.
    /// </summary>
    private const int LargeFirstUploadBytes = 64 << 10;

    private readonly Thread _thread;
    private readonly object _gate = new();
    private readonly Action? _present;
    private readonly ConcurrentQueue<string> _failures = new();
    private readonly Dictionary<object, Upload> _uploads = [];
    private readonly BlockCopies _blocks = new();
    private FrameRecord _recording = new();
    private FrameRecord _replaying = new();
    private readonly HashSet<object> _touched = [];
    private readonly Action<GlDevice, FrameRecord> _drawAhead;

    // A frame that is recorded and waits for the one before to be drawn: the graphics thread may start on its
    // textures while that one's picture is finished.
    private FrameRecord? _waiting;
    private ExceptionDispatchInfo? _crash;
    private bool _isReady;
    private bool _isHandedOver;
    private bool _isWaitedOn;
    private bool _isStopping;
    private bool _isReadingInPlace;
    private (int Width, int Height) _screen;
    private int _batch;
    private int _frame;

    /// <param name="findFunction">Gives the address of an OpenGL function.</param>
    /// <param name="bindContext">Makes the context current on the calling thread, or with false lets go of it.</param>
    /// <param name="present">Shows a finished frame; none when there is no window to show it in.</param>
    public GlThread(Func<string, nint> findFunction, Action<bool> bindContext, Action? present)
    {
        _present = present;
        _drawAhead = DrawAhead;
        _thread = new Thread(() => Run(findFunction, bindContext)) { Name = "Graphics", IsBackground = true };
        _thread.Start();
        lock (_gate)
        {
            while (!_isReady && _crash is null)
                Monitor.Wait(_gate);
        }
        _crash?.Throw();
    }

    public bool CanDraw => true;

    /// <summary>How many frames have started on their textures while the frame before was being finished.</summary>
    internal int FramesDrawnAhead { get; private set; }

    /// <summary>
    /// Holds each frame back until the game has recorded the next or waits for it to be drawn, so that whether the
    /// next may go ahead never depends on which thread runs faster.
    /// </summary>
    internal bool WaitsForNextFrame { get; set; }

    public void SetTarget(RenderTexture? target)
    {
        NoteScreen();
        _recording.Add(new FrameRecord.Command(FrameRecord.Op.SetTarget) { Subject = target });
    }

    public void Clear(Color? color)
    {
        NoteScreen();
        _recording.Add(new FrameRecord.Command(FrameRecord.Op.Clear) { Color = color });
    }

    public void Draw(in DrawCall call, ShaderGlobals globals)
    {
        NoteScreen();
        var material = call.Material;
        var draw = new RecordedDraw
        {
            Shader = material.Shader,
            Pass = call.Pass,
            Keywords = GlPrograms.KeywordsOf(call, globals),
            Mesh = call.Mesh,
            Indices = call.Indices,
            Material = Freeze(material),
            Overrides = call.Overrides is { } overrides ? Freeze(overrides) : null,
            Globals = Freeze(globals),
            Texture = call.Texture,
            Transform = call.Transform,
            WorldToClip = globals.WorldToClip,
            WorldToShadow = globals.WorldToShadow,
            MorphWeight = call.MorphWeight,
            Bones = _recording.Bones.Add(call.Bones),
            Instances = _recording.Instances.Add(call.Instances.Span),
            Blend = material.Blend,
            Cull = material.Cull,
            DepthTest = material.DepthTest && !call.IgnoreDepth,
            DepthWrite = material.DepthWrite,
            Clip = call.Clip,
        };
        if (call.Texture is { } texture and not RenderTexture)
            Keep(texture);
        Keep(call.Mesh);
        _recording.AddDraw(draw);
        if (_isReadingInPlace)
        {
            _isReadingInPlace = false;
            Submit();
            WaitUntilDrawn();
        }
    }

    public void CopyToWindow(RenderTexture source)
    {
        NoteScreen();
        _recording.Add(new FrameRecord.Command(FrameRecord.Op.CopyToWindow) { Subject = source });
    }

    public void CopyDepth(RenderTexture source, int x, int y, RenderTexture destination) =>
        _recording.Add(
            new FrameRecord.Command(FrameRecord.Op.CopyDepth)
            {
                Subject = source,
                Other = destination,
                X = x,
                Y = y,
            }
        );

    /// <summary>Waits until everything asked for before it is drawn, and the pixels are read.</summary>
    public void ReadPixels(RenderTexture? target, Texture into)
    {
        NoteScreen();
        _ = into.Pixels;
        _recording.Add(new FrameRecord.Command(FrameRecord.Op.ReadPixels) { Subject = target, Other = into });
        Submit();
        WaitUntilDrawn();
    }

    public void Release(RenderTexture texture) =>
        _recording.Add(new FrameRecord.Command(FrameRecord.Op.Release) { Subject = texture });

    public void EndFrame()
    {
        _recording.Add(new FrameRecord.Command(FrameRecord.Op.EndFrame));
        if (++_frame % IdleFrames == 0)
            ForgetIdle();
        Submit();
    }

    public void BeginPicture() => _recording.Add(new FrameRecord.Command(FrameRecord.Op.BeginPicture));

    public void EndPicture() => _recording.Add(new FrameRecord.Command(FrameRecord.Op.EndPicture));

    public void Flush() => _recording.Add(new FrameRecord.Command(FrameRecord.Op.Flush));

    public void Finish()
    {
        _recording.Add(new FrameRecord.Command(FrameRecord.Op.Finish));
        Submit();
        WaitUntilDrawn();
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _isStopping = true;
            Monitor.PulseAll(_gate);
        }
        _thread.Join();
        ReportFailures();
    }

    private void Run(Func<string, nint> findFunction, Action<bool> bindContext)
    {
        try
        {
            bindContext(true);
            var device = new GlDevice(findFunction, offscreen: _present is null, _failures.Enqueue);
            lock (_gate)
            {
                _isReady = true;
                Monitor.PulseAll(_gate);
            }
            ReplayUntilStopped(device);
            device.Dispose();
        }
        catch (Exception crash)
        {
            lock (_gate)
            {
                _crash = ExceptionDispatchInfo.Capture(crash);
                Monitor.PulseAll(_gate);
            }
        }
        finally
        {
            bindContext(false);
        }
    }

    private void ReplayUntilStopped(GlDevice device)
    {
        while (true)
        {
            lock (_gate)
            {
                while (!_isHandedOver && !_isStopping)
                    Monitor.Wait(_gate);
                if (!_isHandedOver)
                    return;
                while (WaitsForNextFrame && _waiting is null && !_isWaitedOn && !_isStopping)
                    Monitor.Wait(_gate);
            }
            try
            {
                _replaying.Replay(device, _present, _drawAhead);
            }
            catch (Exception crash)
            {
                _crash ??= ExceptionDispatchInfo.Capture(crash);
            }
            lock (_gate)
            {
                _isHandedOver = false;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>
    /// Hands what is recorded so far to the graphics thread, once it has drawn what it was given before. Until then it
    /// waits where the graphics thread can see it, and is not changed.
    /// </summary>
    private void Submit()
    {
        if (_recording.IsEmpty)
            return;
        lock (_gate)
        {
            _waiting = _recording;
            if (WaitsForNextFrame)
                Monitor.PulseAll(_gate);
        }
        try
        {
            WaitUntilDrawn();
        }
        finally
        {
            lock (_gate)
                _waiting = null;
        }
        _blocks.Recycle(_batch - 1);
        lock (_gate)
        {
            (_recording, _replaying) = (_replaying, _recording);
            _isHandedOver = true;
            Monitor.PulseAll(_gate);
        }
        _recording.Reset();
        _batch++;
    }

    /// <summary>On the graphics thread, when a picture is whole: starts on the textures of the frame that waits.</summary>
    private void DrawAhead(GlDevice device, FrameRecord current)
    {
        FrameRecord? next;
        lock (_gate)
            next = _waiting;
        if (next?.TryReplayAhead(device, current, _touched) == true)
            FramesDrawnAhead++;
    }

    private void WaitUntilDrawn()
    {
        lock (_gate)
        {
            _isWaitedOn = true;
            if (WaitsForNextFrame)
                Monitor.PulseAll(_gate);
            while (_isHandedOver)
                Monitor.Wait(_gate);
            _isWaitedOn = false;
        }
        ReportFailures();
        if (_crash is { } crash)
        {
            _crash = null;
            crash.Throw();
        }
    }

    private void ReportFailures()
    {
        while (_failures.TryDequeue(out var message))
            Log.Error(message);
    }

    private PropertyBlock Freeze(PropertyBlock block)
    {
        var copy = _blocks.Of(block, _batch, _frame);
        foreach (var picture in copy.Pictures)
            Keep(picture);
        return copy.Values;
    }

    // The window's size is the game's, which may change while the frame before is drawn.
    private void NoteScreen()
    {
        var screen = (Screen.Width, Screen.Height);
        if (screen == _screen)
            return;
        _screen = screen;
        _recording.Add(new FrameRecord.Command(FrameRecord.Op.Resize) { X = screen.Width, Y = screen.Height });
    }

    /// <summary>Uploads the mesh with the draw that needs it, whenever it has changed.</summary>
    private void Keep(Mesh mesh)
    {
        ref var upload = ref CollectionsMarshal.GetValueRefOrAddDefault(_uploads, mesh, out var isKnown);
        upload.LastUsedFrame = _frame;
        if (isKnown && upload.Version == mesh.Version)
            return;
        upload.Version = mesh.Version;
        var command = new FrameRecord.Command(FrameRecord.Op.UploadMesh) { Subject = mesh, IsFirst = !isKnown };
        if (!isKnown && mesh.Vertices.Length * Unsafe.SizeOf<Vertex>() >= LargeFirstUploadBytes)
            _isReadingInPlace = command.IsInPlace = true;
        else
        {
            (command.X, command.Y) = _recording.Vertices.Add(mesh.Vertices);
            (command.Z, command.W) = _recording.Indices.Add(mesh.Indices);
        }
        _recording.Add(command);
    }

    /// <summary>Uploads a texture whole the first time that a draw names it, and then the rows that change.</summary>
    private void Keep(Texture texture)
    {
        ref var upload = ref CollectionsMarshal.GetValueRefOrAddDefault(_uploads, texture, out var isKnown);
        upload.LastUsedFrame = _frame;
        var (from, to) = texture.TakeChangedRows();
        if (!isKnown)
            (from, to) = (0, texture.Height);
        if (from == to)
            return;

        var rows = texture.Pixels[
            (from * texture.Width * Texture.BytesPerPixel)..(to * texture.Width * Texture.BytesPerPixel)
        ];
        var command = new FrameRecord.Command(FrameRecord.Op.UploadTexture)
        {
            Subject = texture,
            X = from,
            Y = to,
        };
        if (!isKnown && rows.Length >= LargeFirstUploadBytes)
            _isReadingInPlace = command.IsInPlace = true;
        else
            command.Z = _recording.Pixels.Add(rows).Start;
        _recording.Add(command);
    }

    private void ForgetIdle()
    {
        foreach (var (source, upload) in _uploads)
        {
            if (_frame - upload.LastUsedFrame > IdleFrames && _uploads.Remove(source))
                _recording.Add(new FrameRecord.Command(FrameRecord.Op.Forget) { Subject = source });
        }
        _blocks.ForgetIdle(_frame, IdleFrames);
    }

    private struct Upload
    {
        public int LastUsedFrame;
        public int Version;
    }
}
