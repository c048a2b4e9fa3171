using System.Collections;
using System.Numerics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;

namespace Zorvik.Game;

// The rows of boxes made from the counted objects on the plate.
public sealed partial class LevelController
{
    public void CreateBoxes(float _delay) => StartRoutine(MakeBoxes(_delay));

    IEnumerator MakeBoxes(float _delay)
    {
        yield return Wait.Seconds(_delay);
        var candidates = objCounts.Where(static c => c.Value > 0).Select(static c => c.Key).ToList();
        if (candidates.Count == 0 || bonusComplete)
        {
            bonusComplete = false;
            LevelComplete();
            yield break;
        }
        if (bonusLevel) NewBox(bonusBoxPrefab).FillRequierements(candidates[0], bonusObjCount);
        else yield return MakeRow(candidates);
        LayOutRow();
        yield return Wait.Seconds(4);
    }

    /// <summary>Up to four boxes of at most ten, 0.25 s apart; a model with more left may get several.</summary>
    IEnumerator MakeRow(List<Models> candidates)
    {
        for (int made = 1; ; made++)
        {
            var model = candidates[Runtime.Random.Range(0, candidates.Count - 1)];
            int target = Math.Min(objCounts[model], MaxBoxTarget);
            NewBox(juiceLevel ? fruitBoxPrefab : boxPrefab).FillRequierements(model, target);
            objCounts[model] -= target;
            if (objCounts[model] <= 0) candidates.Remove(model);
            if (candidates.Count == 0) yield break;
            yield return Wait.Seconds(0.25f);
            if (made == MaxBoxesInRow) yield break;
        }
    }

    BoxScript NewBox(BoxScript? template)
    {
        var box = GameObject.Instantiate(template ?? throw new InvalidOperationException("The level has no box template."), boxHolder);
        box.Transform.LocalPosition = boxEntry;
        box.BecameFull += CheckBoxes;
        boxes.Add(box);
        return box;
    }

    /// <summary>Centred on the holder, the first box furthest right; the last box moves first, 0.3 s apart.</summary>
    void LayOutRow()
    {
        int n = boxes.Count;
        for (int i = 0; i < n; i++) boxes[i].GetIn(new Vector3(SlotX(i, n), 0, 0), (n - 1 - i) * 0.3f);
    }

    /// <summary>Local x of slot i in a row of n boxes.</summary>
    public float SlotX(int i, int n) => (boxesSpace * 0.5f + boxesSize * 0.5f) * (n - 1) - (boxesSize + boxesSpace) * i;
}
