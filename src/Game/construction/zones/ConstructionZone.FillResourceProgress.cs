/*
 * Keeps the count of units paid towards a range's price, from which the shares and remainders are
 * worked out on each read. Only AddResourceOne and ForceFill raise onChanged, which the zone
 * passes on as onRemainedChanged, so code that uses the silent methods has to call
 * RaiseRemainedChanged itself.
 */
namespace Client;

public sealed partial class ConstructionZone
{
    /// <summary>How many units a range asks for, and how many were paid.</summary>
    public sealed class FillResourceProgress(int required)
    {
        public event Action? onChanged;

        public int currenResourceCount { get; private set; }

        public int requiredResourceCount { get; private set; } = required;

        public int remainedResourceCount => requiredResourceCount - currenResourceCount;

        /// <summary>The paid share; what asks for nothing is fully paid.</summary>
        public float normalized => ShareOf(currenResourceCount);

        public float plusOneCountNormalized => Maths.Clamp01(ShareOf(currenResourceCount + 1));

        public bool IsOneForMax => currenResourceCount + 1 == requiredResourceCount;

        public bool IsFilled => currenResourceCount >= requiredResourceCount;

        public void AddResourceOne()
        {
            AddResourceAmount(1);
            onChanged?.Invoke();
        }

        /// <summary>Raises no event.</summary>
        public void AddResourceAmount(int amount) =>
            currenResourceCount = Math.Min(currenResourceCount + amount, requiredResourceCount);

        /// <summary>
        /// Leaves the paid count as it is and raises no event.
        /// </summary>
        public void SetRequiredResourceCount(int value) => requiredResourceCount = value;

        public void SetCurrentResourceCountWithNormalizedValue(float value) =>
            currenResourceCount = Maths.Clamp(
                Maths.RoundToInt(requiredResourceCount * value),
                0,
                requiredResourceCount
            );

        /// <summary>Raises no event.</summary>
        public void SetCurrentResourceCountToComplete() => currenResourceCount = requiredResourceCount;

        /// <summary>
        /// Units still to add to reach a share: with 10 required and 3 paid, 0.5 gives 5 - 3 = 2.
        /// Below zero when more than that is paid.
        /// </summary>
        public int GetFillResourceCountToNormlizedValue(float value) =>
            Maths.RoundToInt(Maths.Clamp01(value) * requiredResourceCount) - currenResourceCount;

        public void ForceFill()
        {
            // A second call raises nothing, nor does one after SetCurrentResourceCountToComplete.
            if (IsFilled)
                return;

            SetCurrentResourceCountToComplete();
            onChanged?.Invoke();
        }

        public override string ToString() =>
            $"currentResourceCount={currenResourceCount}, requiredResourceCount={requiredResourceCount}";

        /// <summary>
        /// The guard avoids a division by zero and agrees with IsFilled, where 0 &gt;= 0 holds.
        /// </summary>
        private float ShareOf(int units) =>
            requiredResourceCount > 0 ? (float)units / requiredResourceCount : 1f;
    }
}
