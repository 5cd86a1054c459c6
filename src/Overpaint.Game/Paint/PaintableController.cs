using Overpaint.Game.Core.Levels;

namespace Overpaint.Game.Paint;

/// <summary>Runs a match's paint: knows its surfaces, counts the teams' shares, and greys out a team that is beaten.</summary>
public sealed class PaintableController : MonoSingleton<PaintableController>
{
    private const int TeamCount = PlatformZones.TeamCount;

    /// <summary>How fast a death wave grows, in units a second.</summary>
    private const float _deathPaintSpeed = 100;

    private readonly List<PaintableObject> _currentPantables = [];
    private readonly List<PaintablePlatform> _currentPlatforms = [];
    private readonly List<DeadTeamToPaint> _deadTeamsToPaint = [];
    private readonly int[] _aliveTeams = new int[TeamCount];
    private readonly int[] _paintAmount = new int[TeamCount];
    private float[] _percentPaintAmount = new float[TeamCount];
    private Action<float[]>? _onPaintCalculated;
    private Color _customPaintablesColor;
    private float _calculateTime;
    private bool _enablePainting;
    private bool _canPlayerLose;

    public required PaintManager PaintManager { get; init; }

    /// <summary>Seconds between counts.</summary>
    public float CalculateFrequency { get; init; }

    /// <summary>The radius at which a death wave is complete.</summary>
    public float DeathPaintDistance { get; init; }

    public void Init() => PaintManager.Init();

    protected override void OnUpdate()
    {
        if (!_enablePainting)
            return;

        PaintDeath();
        _calculateTime = Math.Max(_calculateTime - Time.Delta, 0);
        if (_calculateTime == 0)
        {
            CalculatePaint();
            _calculateTime = CalculateFrequency;
        }
    }

    public void AddPaintale(PaintableObject paintable)
    {
        if (_currentPantables.Contains(paintable))
            return;

        if (paintable is PaintablePlatform platform)
            _currentPlatforms.Add(platform);
        _currentPantables.Add(paintable);
        SetColorsToPaintable(paintable);
        PaintManager.AddPaintable(paintable.PaintableRenderer);
    }

    public void SetColorsToPaintable(PaintableObject paintable)
    {
        var colors = ColorContainer.Instance;
        paintable.PaintableRenderer.SetTeamColors(colors.GetPaintColor(), colors.GetDeathPaintColor());
        paintable.PaintableRenderer.SetCustomColor(_customPaintablesColor);
    }

    /// <summary>Sets the tint of the surfaces that are added next.</summary>
    public void SetPaintablesCustomColor(Color color) => _customPaintablesColor = color;

    public void SetTeams(IEnumerable<PlayerPoint> teamPonits)
    {
        Array.Clear(_aliveTeams);
        foreach (var point in teamPonits)
            _aliveTeams[(int)point.Team] = 1;
    }

    public void EnablePainting()
    {
        PaintManager.EnablePainting();
        _enablePainting = true;
        _calculateTime = CalculateFrequency;
    }

    public void DisablePaintables()
    {
        Array.Clear(_aliveTeams);
        _enablePainting = false;
        foreach (var platform in _currentPlatforms)
        {
            platform.PlatformZones.Clear();
            SetColorsToPaintable(platform);
        }
        _currentPlatforms.Clear();
        _currentPantables.Clear();
        _deadTeamsToPaint.Clear();
        PaintManager.DisablePainting();
    }

    /// <summary>Sets the one listener that is given each count's shares, indexed by team.</summary>
    public void OnPaintCalculated(Action<float[]>? onPaintCalculated) => _onPaintCalculated = onPaintCalculated;

    /// <summary>While on, every count gives the largest share to the player's team.</summary>
    public void EnableWinHack(bool enable) => _canPlayerLose = !enable;

    public void CalculatePaint()
    {
        Array.Clear(_paintAmount);
        foreach (var platform in _currentPlatforms)
        {
            var cells = platform.PlatformZones.CalculatePaint();
            for (var team = 0; team < TeamCount; team++)
                _paintAmount[team] += cells[team] * _aliveTeams[team];
        }

        // A new array each time, since listeners keep the shares they are given.
        _percentPaintAmount = new float[TeamCount];
        var total = 0;
        foreach (var amount in _paintAmount)
            total += amount;
        if (total == 0)
            return;

        for (var team = 0; team < TeamCount; team++)
            _percentPaintAmount[team] = (float)_paintAmount[team] / total;
        if (!_canPlayerLose)
            SortPaintHack();
        _onPaintCalculated?.Invoke(_percentPaintAmount);
    }

    public void SortPaintHack()
    {
        var shares = _percentPaintAmount;
        var best = 0;
        for (var team = 1; team < TeamCount; team++)
        {
            if (shares[team] >= shares[best])
                best = team;
        }
        (shares[0], shares[best]) = (shares[best], shares[0]);
    }

    /// <summary>The last team whose share is greater than that of the team before it.</summary>
    public Team GetMaxPaintTeam()
    {
        for (var team = TeamCount - 1; _canPlayerLose && team > 0; team--)
        {
            if (_percentPaintAmount[team - 1] < _percentPaintAmount[team])
                return (Team)team;
        }
        return Team.Team1;
    }

    /// <summary>Takes a team out of the count, and starts a wave from a point that turns its paint grey.</summary>
    public void PaintDeadTeam(Team team, Vector3 position)
    {
        _aliveTeams[(int)team] = 0;
        foreach (var platform in _currentPlatforms)
        {
            platform.PlatformZones.RemoveTeamPaint(team);
            platform.PaintableRenderer.EnableDeathPaint();
        }
        _deadTeamsToPaint.Add(new DeadTeamToPaint(ColorContainer.Instance.GetRandomizedTeam(team), position));
    }

    private void PaintDeath()
    {
        for (var i = 0; i < _deadTeamsToPaint.Count; i++)
        {
            var wave = _deadTeamsToPaint[i];
            wave.Distance = Math.Min(wave.Distance + Time.Delta * _deathPaintSpeed, DeathPaintDistance);
            foreach (var paintable in _currentPantables)
                paintable.PaintableRenderer.SetDeadRange(new Vector4(wave.Position, wave.Distance), (int)wave.Team);
            if (wave.Distance == DeathPaintDistance)
                DeathPaintDone(_deadTeamsToPaint[i--]);
        }
    }

    private void DeathPaintDone(DeadTeamToPaint teamToPaint)
    {
        foreach (var paintable in _currentPantables)
        {
            paintable.PaintableRenderer.DisableDeathPaint();
            paintable.PaintableRenderer.SetTeamColor(
                (int)teamToPaint.Team,
                ColorContainer.Instance.GetDeathPaintColor()
            );
        }
        _deadTeamsToPaint.Remove(teamToPaint);
    }

    /// <summary>A spreading death wave. Its team is a colour slot.</summary>
    private sealed class DeadTeamToPaint(Team team, Vector3 position)
    {
        public Team Team { get; } = team;
        public Vector3 Position { get; } = position;
        public float Distance { get; set; }
    }
}
