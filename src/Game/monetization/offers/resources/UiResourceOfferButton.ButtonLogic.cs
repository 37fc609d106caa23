/*
 * Runs one offer from spring-up to shrink, switched by enabled and driven by the owner's Run call
 * in OnFrame. Show stores the filtered, scaled amounts before it sets enabled, because Enter reads
 * them for the icons and the total. The timer is started when the spring-up ends, through
 * EnterActive, and Update then watches for its end or for a newer quest step. Either one shrinks
 * the view, and the end of the shrink clears enabled. Init must come first, as it supplies the
 * owner whose settings are read here.
 */
namespace Client.Ui;

public sealed partial class UiResourceOfferButton
{
    public enum ShowAnimationType
    {
        Var1 = 0,
        Var2 = 1,
    }

    /// <summary>Shows one offer and runs it: it springs up, calls for attention, and goes when its time is up.</summary>
    public sealed class ButtonLogic : Behaviour
    {
        private const float SlotJumpHeight = 7f;

        [Setting]
        internal SceneObject _viewObject = null!;

        /// <summary>Three icon slots, as children 0, 1 and 2.</summary>
        [Setting]
        internal Transform _slotsParent = null!;

        [Setting]
        internal UiResourceOfferButton_Timer _timer = null!;

        [Setting]
        internal UiLabel _resourceCounterLabel = null!;

        [Setting]
        internal ShowAnimationType _showAnimationType;

        private InventoryCollection _requiredResources = [];
        private UiResourcesOffserPopup? _resourcesOffserPopup;
        private UiResourceOfferButton _activateController = null!;
        private Tween? _buttonAnimation;
        /// <summary>
        /// Narrower than enabled, which also covers the spring-up and the shrink; the owner looks
        /// at enabled, so it starts no new offer during those.
        /// </summary>
        private bool _isActive;

        public InventoryCollection RequiredResources => _requiredResources;

        /// <summary>Shown, and its time running.</summary>
        public bool IsInActivePhase => _isActive;

        public void Init(UiResourceOfferButton owner)
        {
            _resourcesOffserPopup = DiNodeExternal.Get<UiResourcesOffserPopup>();
            _activateController = owner;
            _viewObject.SetActive(false);
        }

        public void Show(InventoryCollection resources, List<ResourceCustomSettings> settings)
        {
            // The owner refills and reuses the collection it passes in, so slots are removed and
            // amounts changed on a copy.
            var offered = resources.Clone();
            foreach (var entry in settings)
                if (!entry.isActive && offered.Has(entry.resourceElement))
                    offered.RemoveSlot(entry.resourceElement);
            // With enabled left false, the owner simply tries again on a later frame.
            if (offered.GetSlotsCount() == 0)
                return;

            // Sorted by what the step needs, before multipliers and limits change the counts, so
            // the icons follow the need.
            offered.SortFromMaxToMin();
            for (int i = 0; i < offered.GetSlotsCount(); i++)
            {
                var (element, count) = offered.GetSlot(i);
                offered.Set(i, Amount(element, count, settings));
            }
            _requiredResources = offered;
            enabled = true;
        }

        /// <summary>Ends the offer at once, with its hide animation.</summary>
        public void HideNow()
        {
            _isActive = false;
            PlayHide(() => enabled = false);
        }

        protected override void Enter()
        {
            _isActive = false;
            for (int i = 0; i < _slotsParent.Children.Count; i++)
            {
                // With fewer resources than slots the last one repeats: two resources fill three
                // slots as 0, 1, 1. Show has already turned away an empty list, so the index
                // cannot fall below 0.
                var shown = _requiredResources.GetSlot(Math.Min(i, _requiredResources.GetSlotsCount() - 1));
                _slotsParent.Children[i].Get<UiImage>()!.Sprite = shown.element.icon;
            }

            _viewObject.SetActive(true);
            var view = _viewObject.Transform;
            view.KillTweens();
            if (_showAnimationType == ShowAnimationType.Var2)
            {
                var show = Tween
                    .Sequence()
                    .Then(view.TweenScale(1f, 0.4f).From(Vector3.Zero).WithEase(Ease.OutBack, overshoot: 2f))
                    .WithTarget(view)
                    .OnComplete(EnterActive);
                // With three slots the last jump ends at 0.13 + 0.1 + 0.4 = 0.63 seconds, so
                // EnterActive comes then and not when the 0.4 second scaling ends.
                JumpSlots(show, 0.13f);
            }
            else
            {
                view.TweenScale(1f, 0.3f).From(Vector3.Zero).WithEase(Ease.OutBack).OnComplete(EnterActive);
            }
            _timer.Reset(0f, _activateController._activeTimerDuration);
            _resourceCounterLabel.Text = $"+{_requiredResources.GetTotalCount()}";
        }

        protected override void Update()
        {
            if (!_isActive)
                return;

            if (_timer.isComplete)
            {
                // Cleared first so that the shrink starts once; BeginReload sets the wait and
                // clears enabled only when the shrink is over.
                _isActive = false;
                PlayHide(_activateController.BeginReload);
            }
            else if (_activateController.CanUseNextQuest())
            {
                // A different step has settled and needs something, so the wait is set to zero and
                // this offer shrinks away to make room.
                _activateController.ForceInstantReload();
            }
        }

        protected override void Exit()
        {
            // A tap comes here through BeginReload without a shrink, so the idle animation may
            // still exist. Rewinding returns the slots to rest height, which JumpSlots reads as
            // its base next time.
            if (_buttonAnimation != null)
            {
                _buttonAnimation.Rewind();
                _buttonAnimation.Kill();
                _buttonAnimation = null;
            }
            _viewObject.Transform.KillTweens();
            _viewObject.SetActive(false);
        }

        private int Amount(IInventoryElement element, int required, List<ResourceCustomSettings> settings)
        {
            var owner = _activateController;
            var (multiplier, min, max) = (
                owner._rewardMultiplier,
                owner._minResourceCount,
                owner._maxResourceCount
            );
            // There is no break, so the last entry for an element wins over earlier ones and over
            // the owner's defaults.
            foreach (var entry in settings)
                if (entry.resourceElement == element)
                    (multiplier, min, max) = (entry.multiplier, entry.minCount, entry.maxCount);
            // With multiplier 1 and limits 10 and 100, a need of 3 gives 10 and 250 gives 100.
            // Halves round to the even number: 15 at 1.5 is 22.5, which gives 22. Math.Max keeps
            // Clamp from throwing when min exceeds max; min then wins.
            return Math.Clamp((int)MathF.Round(required * multiplier), min, Math.Max(min, max));
        }

        private void EnterActive()
        {
            // Called from a tween's end, so the offer may already be switched off; a second call
            // would restart the countdown.
            if (_isActive || !enabled)
                return;

            _isActive = true;
            _timer.Play();
            if (_showAnimationType != ShowAnimationType.Var1)
                return;

            var view = _viewObject.Transform;
            var sequence = Tween.Sequence();
            for (int run = 0; run < 2; run++)
            {
                // The second bounce starts where the first ends, at 0.65 seconds with three slots,
                // since the last slot lands after the view does.
                float start = sequence.Duration;
                sequence
                    .At(start, view.TweenScale(1.15f, 0.25f).WithEase(Ease.InCubic))
                    .At(start, view.TweenLocalY(SlotJumpHeight, 0.25f).WithEase(Ease.InCubic))
                    .At(start + 0.25f, view.TweenScale(1f, 0.25f).WithEase(Ease.InCubic))
                    .At(start + 0.25f, view.TweenLocalY(0f, 0.25f).WithEase(Ease.InCubic));
                JumpSlots(sequence, start + 0.15f);
            }
            // The long wait makes the two bounces play once per offer in practice, while the
            // sequence stays alive to be rewound.
            _buttonAnimation = sequence.ThenWait(10000f).Forever().WithTarget(view);
        }

        private void JumpSlots(TweenSequence sequence, float at)
        {
            // The middle slot leads, then the first, then the third.
            float[] offsets = [0.05f, 0f, 0.1f];
            for (int i = 0; i < Math.Min(3, _slotsParent.Children.Count); i++)
            {
                var slot = _slotsParent.Children[i];
                float start = slot.LocalPosition.Y;
                sequence
                    .At(at + offsets[i], slot.TweenLocalY(start + SlotJumpHeight, 0.2f).WithEase(Ease.InQuad))
                    .At(at + offsets[i] + 0.2f, slot.TweenLocalY(start, 0.2f).WithEase(Ease.InQuad));
            }
        }

        private void PlayHide(Action? then)
        {
            var view = _viewObject.Transform;
            if (_buttonAnimation != null)
            {
                _buttonAnimation.Rewind();
                _buttonAnimation.Kill();
                _buttonAnimation = null;
            }
            // Stops a spring-up still under way, which would fight the shrink over the same scale.
            view.KillTweens();
            view.TweenScale(0f, 0.25f).WithEase(Ease.InBack).OnComplete(then);
        }
    }
}
