using System.Runtime.InteropServices;
using Overpaint.Engine.Rendering;
using Texture = Overpaint.Engine.Rendering.Texture;

namespace Overpaint.Desktop.Graphics;

/// <summary>
/// Frozen copies of property blocks, for frames that are drawn while the game changes the blocks for the next one. A
/// block is copied again only after it changes, and a copy is refilled only once no frame that reads it is left to draw.
/// </summary>
internal sealed class BlockCopies
{
    private readonly Dictionary<PropertyBlock, Copy> _latest = [];
    private readonly List<Copy> _retired = [];
    private readonly Stack<Copy> _free = [];

    /// <summary>The block as it stands, to be read by the frame sent as <paramref name="batch"/>.</summary>
    public Copy Of(PropertyBlock source, int batch, int frame)
    {
        ref var latest = ref CollectionsMarshal.GetValueRefOrAddDefault(_latest, source, out _);
        if (latest is null || latest.Version != source.Version)
        {
            if (latest is not null)
                _retired.Add(latest);
            latest = _free.Count > 0 ? _free.Pop() : new Copy();
            latest.Fill(source);
        }
        (latest.LastBatch, latest.LastFrame) = (batch, frame);
        return latest;
    }

    /// <summary>Takes back the old copies that only frames up to this one read.</summary>
    public void Recycle(int drawnBatch)
    {
        for (var i = _retired.Count - 1; i >= 0; i--)
        {
            if (_retired[i].LastBatch > drawnBatch)
                continue;
            _free.Push(_retired[i]);
            _retired[i] = _retired[^1];
            _retired.RemoveAt(_retired.Count - 1);
        }
    }

    /// <summary>Lets go of the blocks that no draw has used for a while, so that they can be collected.</summary>
    public void ForgetIdle(int frame, int idleFrames)
    {
        foreach (var (source, copy) in _latest)
        {
            if (frame - copy.LastFrame > idleFrames && _latest.Remove(source))
                _retired.Add(copy);
        }
    }

    public sealed class Copy
    {
        public PropertyBlock Values { get; } = new();

        /// <summary>Its textures that have pixels of their own to upload.</summary>
        public List<Texture> Pictures { get; } = [];

        public int Version { get; private set; }
        public int LastBatch { get; set; }
        public int LastFrame { get; set; }

        public void Fill(PropertyBlock source)
        {
            Values.CopyFrom(source);
            Version = source.Version;
            Pictures.Clear();
            foreach (var texture in source.Textures)
            {
                if (texture is not RenderTexture)
                    Pictures.Add(texture);
            }
        }
    }
}
