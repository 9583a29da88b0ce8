namespace Vorn.MiniGames;

/// <summary>One point of the rail. <see cref="Count"/> numbers the points of the smooth rail in order; control points have 0.</summary>
public sealed record CurvePoint(int Count, Vector3 Position);

/// <summary>
/// The endless rail: a Catmull-Rom spline through control points at random heights, in this node's space, x along the
/// ride and y up. It starts with a level straight and a gentle stretch; the cart extends it ahead and trims it behind.
/// </summary>
public sealed class GoldRushCurveGenerator : Component
{
    private readonly List<CurvePoint> _controlPath = [];
    private readonly List<CurvePoint> _smoothPath = [];
    private float _nextXPosition;
    private int _pointsCounter;
    private int _newPointAddCounter;

    public required GoldRushRoadBuilder RoadBuilder { private get; init; }

    /// <summary>Smooth points made for each stretch between control points.</summary>
    public int Smoothness { get; init; } = 20;

    /// <summary>Control points of the level start. Only two make a straight.</summary>
    public int StartPointsZeroCount { private get; init; } = 2;

    /// <summary>Control points of the first, gentler stretch.</summary>
    public int StartPointsCount { private get; init; } = 6;

    /// <summary>The heights between which control points lie, which the height gauge reads as 0 and 1.</summary>
    public float MinYPath { get; init; }

    public float MaxYPath { get; init; } = 3;

    /// <summary>The distances along the ride between control points.</summary>
    public float MinXPath { private get; init; } = 2;

    public float MaxXPath { private get; init; } = 4;

    /// <summary>Half the gauge of the track.</summary>
    public float RailOffset { private get; init; } = 0.3f;

    public required LineRenderer Rail1 { private get; init; }
    public required LineRenderer Rail2 { private get; init; }

    public IReadOnlyList<CurvePoint> ControlPath => _controlPath;
    public IReadOnlyList<CurvePoint> SmoothPath => _smoothPath;

    public void Initialize()
    {
        _nextXPosition = 0;
        GenerateFirstStraightPathPoints();
        GenerateFirstCurvedPathPoints();
        if (_smoothPath.Count > 1)
            RoadBuilder.GenerateRoad(Positions(_smoothPath));
        UpdateRails(Positions(_smoothPath));
    }

    /// <summary>Called as the cart passes each point: every few calls the rail gains a stretch ahead and loses one behind.</summary>
    public void AddPoint(bool removePoint)
    {
        if (_newPointAddCounter < StartPointsZeroCount + StartPointsCount + 1)
        {
            _newPointAddCounter++;
            return;
        }

        _newPointAddCounter = 0;
        if (removePoint && _controlPath.Count > 0)
        {
            _controlPath.RemoveAt(0);
            if (_smoothPath.Count > 0)
                _smoothPath.RemoveRange(0, Math.Min(Smoothness, _smoothPath.Count));
        }
        GeneratePathForPoint();
    }

    public CurvePoint? FindPointByCounter(int counter)
    {
        // The rail is numbered in order, so a point's place follows from the first one's number.
        if (_smoothPath.Count == 0)
            return null;
        var index = counter - _smoothPath[0].Count;
        return index >= 0 && index < _smoothPath.Count && _smoothPath[index].Count == counter
            ? _smoothPath[index]
            : _smoothPath.Find(point => point.Count == counter);
    }

    public float CalculateTrolleyHeightFromZeroToOne(float height) =>
        MinYPath == MaxYPath ? 0 : Math.Clamp((height - MinYPath) / (MaxYPath - MinYPath), 0, 1);

    public void ResetCurve()
    {
        _controlPath.Clear();
        _smoothPath.Clear();
        (_nextXPosition, _pointsCounter, _newPointAddCounter) = (0, 0, 0);
        Rail1.Points.Clear();
        Rail2.Points.Clear();
        RoadBuilder.ResetBuilder();
    }

    public CurvePoint CatmullRom(IReadOnlyList<CurvePoint> p, int i, float t)
    {
        var p0 = p[i > 0 ? i - 1 : i].Position;
        var p1 = p[i].Position;
        var p2 = p[i + 1].Position;
        var p3 = p[i < p.Count - 2 ? i + 2 : i + 1].Position;
        var position = 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * (t * t)
            + (-p0 + 3 * p1 - 3 * p2 + p3) * (t * t * t));
        return new CurvePoint(_pointsCounter++, position);
    }

    private void GenerateFirstStraightPathPoints()
    {
        for (var i = 0; i < StartPointsZeroCount; i++)
            _controlPath.Add(new CurvePoint(0, new Vector3(i * MinXPath, MinYPath, 0)));
        _nextXPosition = StartPointsZeroCount * MinXPath;
        if (_controlPath.Count == 2)
            _smoothPath.AddRange(Segment([_controlPath[0], _controlPath[0], _controlPath[1], _controlPath[1]]));
    }

    private void GenerateFirstCurvedPathPoints()
    {
        for (var i = 0; i < StartPointsCount; i++)
        {
            AddControlPoint(Rng.Range(MinYPath, 0.75f * MaxYPath));
            if (_controlPath.Count > 3)
                _smoothPath.AddRange(Segment(_controlPath[^4..]));
        }
    }

    private void GeneratePathForPoint()
    {
        AddControlPoint(Rng.Range(MinYPath, MaxYPath));
        if (_controlPath.Count > 3)
        {
            var added = Segment(_controlPath[^4..]);
            _smoothPath.AddRange(added);
            if (added.Count > 1)
                RoadBuilder.GenerateRoad(Positions(added));
        }
        UpdateRails(Positions(_smoothPath));
    }

    private void AddControlPoint(float height)
    {
        _controlPath.Add(new CurvePoint(0, new Vector3(_nextXPosition, height, 0)));
        _nextXPosition += Rng.Range(MinXPath, MaxXPath);
    }

    private List<CurvePoint> Segment(IReadOnlyList<CurvePoint> four) =>
        [.. Enumerable.Range(0, Smoothness).Select(j => CatmullRom(four, 1, (float)j / Smoothness))];

    /// <summary>Each rail runs beside the path, offset across it in depth.</summary>
    private void UpdateRails(Vector3[] path)
    {
        Rail1.Points.Clear();
        Rail2.Points.Clear();
        for (var i = 0; i < path.Length; i++)
        {
            var direction = (i < path.Length - 1 ? path[i + 1] - path[i] : i > 0 ? path[i] - path[i - 1] : Vector3.Zero).Normalized;
            var side = Vector3.Cross(direction, Vector3.UnitY).Normalized;
            Rail1.Points.Add(path[i] + side * RailOffset);
            Rail2.Points.Add(path[i] - side * RailOffset);
        }
    }

    private static Vector3[] Positions(IEnumerable<CurvePoint> points) => [.. points.Select(point => point.Position)];
}
