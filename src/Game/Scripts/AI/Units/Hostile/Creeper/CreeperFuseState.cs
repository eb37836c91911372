/*
 * Runs the fuse for both creeper blowing states: the constructor halts the creeper and starts the
 * swelling, then Update either explodes it or, when the subclass's GivesUp says so, shrinks it and
 * returns to the chase.
 */
namespace Game.Scripts.AI.Units.Hostile.Creeper;

/// <summary>Stands and swells until it explodes, unless it has reason to give up first.</summary>
internal abstract class CreeperFuseState : UnitState<Units.Creeper.Creeper>
{
    private const float SwollenScale = 1.25f;
    private const float ShrinkTime = 0.25f;

    private readonly Tween _tweener;
    private float _t;

    protected CreeperFuseState(Units.Creeper.Creeper context)
        : base(context)
    {
        context.Stop();
        context.Play(context.GettingReadyToExplodeSound, context.Center);
        _tweener = ScaleTo(SwollenScale, context.ExplosionDelay);
    }

    protected abstract bool GivesUp { get; }

    public override void Update()
    {
        // Tested before GivesUp, so a fuse that has run out can no longer be cancelled.
        if (Elapses(ref _t, _context.ExplosionDelay))
        {
            _tweener.Stop();
            _context.Explode();
        }
        else if (GivesUp)
        {
            // Otherwise the swelling and the shrinking would both drive the scale.
            _tweener.Stop();
            ScaleTo(1, ShrinkTime);
            _context.SetState(new CreeperFollowingState(_context));
        }
    }

    private Tween ScaleTo(float scale, float seconds) =>
        Tween.Scale(_context.Transform, _context.Transform.LocalScale.X, scale, seconds).Eased(Ease.InOutSine);
}
