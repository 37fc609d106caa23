using Client.Vehicle;

namespace Client;

public sealed partial class Player
{
    public const string BoatIdleAnimKey = "boat idle";
    public const string BoatRandomIdleAnimKey = "boat random idle";
    public const string BoatIdleTypeAnimKey = "boat_idle";
    public const string BoatSwimmingAnimKey = "boat swimming";

    private Boat? _foundBoat;
    private Routine? _boatIdle;

    /// <summary>A boat's button asked him to board; it lasts for the frame in which it was pressed.</summary>
    public bool needUseBoat { get; private set; }

    /// <summary>The boat that his boat button last offered, if any.</summary>
    public Boat? foundBoat => _foundBoat;

    /// <summary>
    /// Where he stood as he boarded. A save taken mid-ride keeps this as his place, since the boat's keeps where the ride
    /// began: a restart finds the two together.
    /// </summary>
    public Vector3 BoardedFrom { get; private set; }

    protected override void OnLateFrame()
    {
        BoatClearLateUpdate();
        TrolleyLateUpdate();
    }

    public void SetBoat(Boat? boat) => _foundBoat = boat;

    public void SetNeedUseBoat(bool state) => needUseBoat = state;

    public void NoteBoarding() => BoardedFrom = Transform.Position;

    public void BoatClearLateUpdate() => needUseBoat = false;

    /// <summary>Now and then, while he sits in the boat, he looks about him.</summary>
    public void PlayRandomBoatIdle()
    {
        _boatIdle?.Stop();
        _boatIdle = StartRoutine(LookAboutInBoat());
    }

    public void StopRandomBoatIdle()
    {
        _boatIdle?.Stop();
        _boatIdle = null;
    }

    private IEnumerator<Wait> LookAboutInBoat()
    {
        while (true)
        {
            yield return Wait.Seconds(Rand.Range(4f, 12f));
            if (_state != State.BoatControll || _foundBoat == null)
                yield break;
            _animator.SetFloat(BoatIdleTypeAnimKey, _foundBoat.PlayerAnimKeyType);
            _animator.CrossFade(BoatRandomIdleAnimKey, FadeSeconds);

            yield return Wait.Seconds(3f);
            if (_state != State.BoatControll)
                yield break;
            _animator.CrossFade(BoatIdleAnimKey, FadeSeconds);
        }
    }
}
