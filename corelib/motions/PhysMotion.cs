namespace Brem.BremLib;

/// <summary>
/// A point integrator pushed along the line through an attractor point: each update adds the acceleration,
/// scaled per axis by the unit direction away from the attractor, to the speed, then the speed to the
/// position. It has no end; the owner stops updating it.
/// </summary>
public class PhysMotion
{
    public delegate void Handler(PhysMotion motion);

    public class Args
    {
    }

    public class Args1 : Args
    {
        public Args1(Vector2 startPosition, Vector2 startSpeed, Vector2 accelPoint, Vector2 accel)
        {
            StartPosition = startPosition;
            StartSpeed = startSpeed;
            AccelPoint = accelPoint;
            Accel = accel;
        }

        public Vector2 StartPosition { get; }
        public Vector2 StartSpeed { get; }
        public Vector2 AccelPoint { get; }
        public Vector2 Accel { get; }
    }

    public event Handler? Updated;

    public Vector2 StartPosition { get; set; }

    public Vector2 StartSpeed { get; set; }

    public Vector2 CurrentPosition { get; set; }

    public Vector2 CurrentSpeed { get; set; }

    public Vector2 AccelPoint { get; set; }

    public Vector2 Accel { get; set; }

    public float Time { get; private set; }

    /// <summary>An <see cref="Args1"/> only stores its values (call <see cref="Reset"/> to start from them); anything else resets.</summary>
    public void SetArgs(Args? args)
    {
        if (args is Args1 set)
        {
            StartPosition = set.StartPosition;
            StartSpeed = set.StartSpeed;
            AccelPoint = set.AccelPoint;
            Accel = set.Accel;
            return;
        }
        Reset();
    }

    public void Reset()
    {
        CurrentPosition = StartPosition;
        CurrentSpeed = StartSpeed;
        Time = 0f;
    }

    public void Update(float dt)
    {
        Time += dt;
        Vector2 direction = CurrentPosition - AccelPoint;
        direction.Normalize();
        CurrentSpeed += Accel * direction * dt;
        CurrentPosition += CurrentSpeed * dt;
        Updated?.Invoke(this);
    }
}
