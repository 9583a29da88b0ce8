namespace Vorn.Albums;

/// <summary>Sweeps a band of light over a rare cap, with a pause of random length between sweeps.</summary>
public sealed class RareShine(Image bezel, Image face) : Component
{
    private const float Strength = 0.55f;

    private bool _isShining;
    private float _progress;
    private float _pause;

    /// <summary>Sweeps a second.</summary>
    public float ShineSpeed { private get; init; } = 0.5f;

    /// <summary>The shortest and the longest pause, in seconds.</summary>
    public Vector2 ReloadTime { private get; init; } = new(0.3f, 1.4f);

    /// <summary>Around a locked cap the bezel stays dull.</summary>
    public void Show(bool isUnlocked)
    {
        bezel.Node.Active = true;
        if (!isUnlocked || _isShining)
            return;

        _isShining = true;
        bezel.Color = Color.White;
        bezel.Shine = face.Shine = Strength;
        MoveTo(0);
    }

    public void Hide()
    {
        _isShining = bezel.Node.Active = false;
        face.Shine = 0;
    }

    protected override void OnUpdate()
    {
        if (!_isShining)
            return;

        if (_pause > 0)
        {
            _pause -= Time.Delta;
        }
        else if (_progress < 1)
        {
            MoveTo(_progress + Time.Delta * ShineSpeed);
        }
        else
        {
            _pause = Rng.Range(ReloadTime.X, ReloadTime.Y);
            MoveTo(0);
        }
    }

    private void MoveTo(float progress) => bezel.ShineLocation = face.ShineLocation = _progress = progress;
}
