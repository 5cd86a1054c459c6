using Overpaint.Engine.Physics;
using Overpaint.Engine.Rendering;

namespace Overpaint.Game.Paint;

/// <summary>Who painted where on one floor, in coarse cells seen from above. The masks are never read back; this is.</summary>
public sealed class PlatformZones : Component
{
    public const int TeamCount = 12;

    /// <summary>The side of a cell, in world units.</summary>
    private const int _round = 2;

    // A cell holds one of these, or the index of the team that painted it plus one.
    private const int Blocked = -1;
    private const int Free = 0;

    private const float ProbeHeight = 7;
    private const float ProbeLength = 20;

    private readonly int[] _paintAmount = new int[TeamCount];
    private int[,] _zones = new int[0, 0];
    private Bounds _bounds;
    private Vector2 _minPoint;
    private float _zoneDistance;
    private int _xLenght;
    private int _yLenght;

    public static Vector2 GetMinPont(Vector3 centre, Vector3 size) => new(centre.X - size.X / 2, centre.Z - size.Z / 2);

    /// <summary>The half-width, in cells, of the square that a hit marks.</summary>
    public static int GetIterationsByRadius(float radius)
    {
        var isWhole = radius % 1 <= 0.001f;
        return Math.Max((int)(radius / _round) - (isWhole ? 1 : 0), 0);
    }

    public void Init()
    {
        _bounds = Node.Require<MeshRenderer>().Bounds;
        _minPoint = GetMinPont(_bounds.Center, _bounds.Size);
        _xLenght = (int)(_bounds.Size.X / _round);
        _yLenght = (int)(_bounds.Size.Z / _round);
        _zoneDistance = _bounds.Size.X / Math.Max(_xLenght, 1);
        _zones = new int[_xLenght, _yLenght];
        FillZones();
    }

    public void SetPaintedCircle(Team team, float x, float z, float radius)
    {
        var (cellX, cellZ) = GetArrayIndex(x, z);
        SetZonesTeam(cellX, cellZ, MarkOf(team), GetIterationsByRadius(radius));
    }

    /// <summary>Marks a square every cell or so from the first end, stopping one step short of the second.</summary>
    public void SetPaintedLine(Team team, float x1, float z1, float x2, float z2, float radius)
    {
        var point = new Vector2(x1, z1);
        var line = new Vector2(x2, z2) - point;
        var count = (int)(line.Length() / _round);
        for (var i = 0; i < count; i++, point += line / count)
            SetPaintedCircle(team, point.X, point.Y, radius);
    }

    public bool CanSwimOnPoint(Team team, float x, float z) => MarkAt(x, z) == MarkOf(team);

    /// <summary>0 where nobody has painted, 1 on this team's paint, 2 on another's.</summary>
    public int CompareTeam(Team team, float x, float z)
    {
        var mark = MarkAt(x, z);
        return mark <= Free ? 0
            : mark == MarkOf(team) ? 1
            : 2;
    }

    /// <summary>The cells that each team holds, in an array that the next call overwrites.</summary>
    public int[] CalculatePaint()
    {
        Array.Clear(_paintAmount);
        for (var x = 0; x < _xLenght; x++)
        for (var y = 0; y < _yLenght; y++)
        {
            if (_zones[x, y] is > Free and <= TeamCount)
                _paintAmount[_zones[x, y] - 1]++;
        }
        return _paintAmount;
    }

    public void RemoveTeamPaint(Team team) => FreeMarks(MarkOf(team), MarkOf(team));

    public void Clear() => FreeMarks(Free, int.MaxValue);

    /// <summary>The cell under a point, or the nearest one when the point is off the grid.</summary>
    public (int X, int Z) GetArrayIndex(float x, float z) =>
        (CellAlong(x - _minPoint.X, _xLenght), CellAlong(z - _minPoint.Y, _yLenght));

    public void SetZonesTeam(int x, int y, int teamIndex, int iterations)
    {
        for (var i = x - iterations; i <= x + iterations; i++)
        for (var j = y - iterations; j <= y + iterations; j++)
            SetTeam(i, j, teamIndex);
    }

    public void SetTeam(int x, int y, int teamIndex)
    {
        if (IsOnGrid(x, y))
            _zones[x, y] = teamIndex;
    }

    public bool IsTeamEquals(int x, int y, int teamIndex) => IsOnGrid(x, y) && _zones[x, y] == teamIndex;

    /// <summary>A cell's probe point, at the top of the floor's bounds.</summary>
    public Vector3 GetZonePosition(int indexX, int indexZ) =>
        new(_minPoint.X + _zoneDistance * indexX, _bounds.Max.Y, _minPoint.Y + _zoneDistance * indexZ);

    /// <summary>For developers: a post on each cell for a moment, white when free, red and blue for the first two teams.</summary>
    public void DrawZones()
    {
        const float Height = 5,
            Width = 0.1f,
            Seconds = 0.05f;
        Color[] colors = [Color.White, new(1, 0, 0), new(0, 0, 1)];
        var material = new Material("unlit") { Cull = Cull.None };
        var posts = Node.Child("Zones");
        for (var x = 0; x < _xLenght; x++)
        for (var y = 0; y < _yLenght; y++)
        {
            if (_zones[x, y] < Free || _zones[x, y] >= colors.Length)
                continue;
            var color = colors[_zones[x, y]];
            var post = posts.Add(
                new RibbonLine(material)
                {
                    StartWidth = Width,
                    EndWidth = Width,
                    StartColor = color,
                    EndColor = color,
                }
            );
            post.SetPositions([GetZonePosition(x, y), GetZonePosition(x, y) + Vector3.Up * Height]);
        }
        CallAfter(posts.Destroy, Seconds);
    }

    private static int MarkOf(Team team) => (int)team + 1;

    private static int CellAlong(float offset, int count) => Math.Max(Math.Min((int)(offset / _round), count - 1), 0);

    private bool IsOnGrid(int x, int y) => x >= 0 && x < _xLenght && y >= 0 && y < _yLenght;

    private int MarkAt(float x, float z)
    {
        var (cellX, cellZ) = GetArrayIndex(x, z);
        return IsOnGrid(cellX, cellZ) ? _zones[cellX, cellZ] : Blocked;
    }

    private void FillZones()
    {
        for (var x = 0; x < _xLenght; x++)
        for (var y = 0; y < _yLenght; y++)
        {
            var origin = GetZonePosition(x, y) + Vector3.Up * ProbeHeight;
            var isFloor =
                Collisions.Raycast(origin, Vector3.Down, out var hit, ProbeLength, LayerMask.All)
                && hit.Collider.Node == Node;
            _zones[x, y] = isFloor ? Free : Blocked;
        }
    }

    private void FreeMarks(int lowest, int highest)
    {
        for (var x = 0; x < _xLenght; x++)
        for (var y = 0; y < _yLenght; y++)
        {
            if (_zones[x, y] >= lowest && _zones[x, y] <= highest)
                _zones[x, y] = Free;
        }
    }
}
