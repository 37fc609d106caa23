/*
 * Takes a place in the shop's queue on enable and in Update walks the agent to whichever point
 * that place has now. Once there he faces the seller; when he is first and the shop passes its
 * checks, the trade starts. The shop's onTradeIsFinished then leads to FinishTrade, which shows an
 * emotion and completes the node. OnDisable leaves the queue, and so lets the next customer move
 * up. The _stay flag marks that he has already been turned at his present place, _isRotating that
 * a turn is still running.
 */
using Client.AiUtility;
using Client.NPC;

namespace Client.Ai;

/// <summary>Joins a shop's queue, moves up as those before him leave, and buys once he is first and the shop is ready.</summary>
public sealed class EnterCustomersQueueAndBuyProduct(ShopBase shop) : AiNode
{
    private const float PlaceDrift = 0.25f;
    private const float Standing = 0.1f;
    private const float LeastSeconds = 0.1f;
    private const float WaitBeforeBuying = 1f;
    private const float TurnSeconds = 0.25f;
    private const float EmotionSeconds = 3f;

    public static readonly string velocityHash = "velocity";

    private readonly ShopBase _shop = shop;
    private bool _buying;
    private bool _stay;
    private NavAgent _navMeshAgent = null!;
    private Animator _animator = null!;
    private Npc _npc = null!;
    private bool _isRotating;
    private Tween? _turn;

    protected override void OnEnable()
    {
        _npc = aiData.Get<Npc>();
        _navMeshAgent = aiData.Get<NavAgent>();
        _animator = aiData.Get<Animator>();
        _navMeshAgent.Enabled = true;
        _animator.CrossFade(Npc.MovementTreeAnimKey, Npc.FadeSeconds);
        _shop.ShopQueue.EnterQueue(_npc);
    }

    protected override void Update(float deltaTime)
    {
        bool first = _shop.ShopQueue.IsNpcFirstInQueue(_npc);
        _animator.SetFloat(velocityHash, _navMeshAgent.Velocity.Length());

        var place = _shop.ShopQueue.GetPointInQueue(_npc).Position;
        // The place changes as the queue moves up; a new destination is set only when he is off it
        // by more than the drift, not while he stands there.
        if (Vector3.Distance(_npc.Transform.Position, place) > PlaceDrift)
            _navMeshAgent.SetDestination(place);

        // He has been sent on to another place: the old turn is ended and _stay cleared, so that
        // he turns to the seller again on arrival.
        if (_navMeshAgent.RemainingDistance > Standing && _stay)
        {
            StopRotating();
            _stay = false;
        }

        // The pending path and the least run time keep a distance read before the path is ready
        // from passing for an arrival.
        if (
            _navMeshAgent.RemainingDistance >= Standing
            || _navMeshAgent.IsPathPending
            || runTime <= LeastSeconds
        )
            return;

        if (!first)
        {
            if (!_stay)
            {
                RotateToPoint(_shop.SellerPosition);
                _stay = true;
            }
            return;
        }

        // Tested anew each frame, so he simply waits at the front until all of it holds. The wait
        // is measured by the node's run time, not by his time at the front.
        if (
            runTime <= WaitBeforeBuying
            || !_shop.IsOpenForSale
            || !_shop.IsOpened
            || _shop.IsEmpty()
            || _shop.IsFullOfCash()
            || !_shop.IsFree
            || _buying
        )
            return;

        StopRotating();
        if (!_stay)
        {
            RotateToPoint(_shop.SellerPosition);
            _stay = true;
        }
        _buying = true;
        Log.Info("buy product " + _shop.Name);
        _shop.StartTrade(_npc);
        _shop.onTradeIsFinished += FinishTrade;
    }

    protected override void OnDisable()
    {
        _navMeshAgent.ResetPath();
        _navMeshAgent.Enabled = false;
        _navMeshAgent.UpdatesRotation = true;
        _shop.onTradeIsFinished -= FinishTrade;
        // ExitQueue removes whoever is at the front, which after a finished trade is this
        // customer.
        _shop.ShopQueue.ExitQueue();
        // Set on leaving, so that a MoveTo that follows finds usingBuyAnim true and keeps the
        // goods in his hands.
        if (_shop.useBuyAnimation)
            _npc.EnableBuyAnimation(true, _shop.shopType, _shop.fishNum);
    }

    private void FinishTrade()
    {
        // The event is the shop's and serves other customers' trades too, so he stops listening
        // after his own; removing the handler again in OnDisable does nothing.
        _shop.onTradeIsFinished -= FinishTrade;
        _npc.emotionsUi.ShowEmotion(Rand.Range(0, _npc.emotionsUi.emotionSritesCount), EmotionSeconds);
        Complete();
    }

    private void RotateToPoint(Vector3 point)
    {
        var direction = (point - _navMeshAgent.Transform.Position).Normalized.WithY(0f);
        RotateToDirection(direction);
    }

    private void RotateToDirection(Vector3 direction)
    {
        if (_isRotating || direction == Vector3.Zero)
            return;

        _isRotating = true;
        _turn = _navMeshAgent.TurnToFace(direction, TurnSeconds).OnComplete(() => _isRotating = false);
    }

    /// <summary>
    /// Ends a turn early and gives the rotation back to the agent; the flag is cleared here because
    /// RotateToDirection refuses a new turn while it is set.
    /// </summary>
    private void StopRotating()
    {
        if (!_isRotating)
            return;

        _turn?.Kill();
        _navMeshAgent.UpdatesRotation = true;
        _isRotating = false;
    }
}
