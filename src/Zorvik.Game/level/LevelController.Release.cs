/*
 * Pours a level's objects onto the plate through a pipe that slides in, drops copies of the
 * selected templates and slides out again. InstantiateObjects drives the sequence with timed
 * waits, and every copy passes through InstantiatePrefab, which decides which list it joins.
 * Counted copies fill allObjects and objCounts, which the box code reads, so the first row is
 * requested only after the pour ends. AddNewObject reuses the pipe for a single uncounted copy.
 * ClearAll stops these routines midway and hides the pipe.
 */
using System.Collections;
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Scene;
using Zorvik.Engine.Tweens;

namespace Zorvik.Game;

// The pour through the pipe: the level's objects, the key pick-up, find-one decoys and power-up objects.
public sealed partial class LevelController
{
    IEnumerator InstantiateObjects()
    {
        inMenu = false;
        PrepareObjects();
        if (bonusLevel) BonusLevelObjects();
        else if (juiceLevel) FruitLevelObjects();
        else MainGameObjects();
        // Must precede the release: find-one takes whichever template lands at index 0 as its
        // target.
        TemplateDraws.ShuffleSelection(selectedPrefabs, Runtime.Random);
        PipeInOut(true);
        if (findOne || bonusLevel)
        {
            Windows?.shopBtn.Show(false);
            Windows?.keysHolder.Show(false);
        }
        // The pipe needs 2.5 s to arrive (0.5 s delay plus a 2 s slide), leaving 1.5 s before the
        // first drop.
        yield return Wait.Seconds(4);
        if (selectedPrefabs.Count == 0) Log.Error("The level has no templates to release.");
        else yield return ReleaseAll();
        yield return Wait.Seconds(1);
        PipeInOut(false);
        yield return Wait.Seconds(2);
        pipe.Show(false);
        CreateBoxes(0);
        yield return Wait.Seconds(2);
        if (GameMaster.level == 1 && hand is not null)
        {
            hand.GameObject.SetActive(true);
            hand.TutorialMain();
        }
        if (findOne || bonusLevel) timerGO.Show(true);
    }

    /// <summary>One object every 0.02 s; a main level may drop one key after one of them.</summary>
    IEnumerator ReleaseAll()
    {
        // Starting true in about 35% of pours rules a key out from the beginning; otherwise each
        // drop rolls until one succeeds.
        bool keyReleased = Runtime.Random.Value() <= 0.35f;
        for (int i = 0; i < lvlObjCount; i++)
        {
            if (findOne) ReleaseFindOne();
            else
            {
                InstantiatePrefab(selectedPrefabs[Runtime.Random.Range(0, selectedPrefabs.Count - 1)], true);
                if (IsTheMainGame() && !keyReleased && MayDropKey())
                {
                    keyReleased = true;
                    if (keyPrefab is not null) InstantiatePrefab(keyPrefab, false);
                }
            }
            AudioManager._Instance?.instantitateSFX.PlayOnce();
            yield return Wait.Seconds(0.02f);
        }
    }

    /// <summary>Fewer than three keys held, a one-in-five chance, and keys switched on, tested in that order.</summary>
    bool MayDropKey() =>
        GameMaster.keyCount <= 2 && Runtime.Random.Value() <= 0.2f && ABTest_Script._Instance?.GetAsBool("keyChest") == true;

    /// <summary>The target first, counted; then decoys from the other templates, uncounted.</summary>
    void ReleaseFindOne()
    {
        // The flag must be false when the pour begins. Otherwise nothing is counted, and
        // MakeBoxes, finding no candidates, completes the level at once.
        if (!isFindSet) InstantiatePrefab(selectedPrefabs[0], true);
        else InstantiatePrefab(selectedPrefabs[DecoyIndex()], false);
        isFindSet = true;
    }

    /// <summary>Any template but the target's; with no other template the target's own.</summary>
    int DecoyIndex() => selectedPrefabs.Count > 1 ? Runtime.Random.Range(1, selectedPrefabs.Count - 1) : 0;

    public GameObject InstantiatePrefab(GameObject _prefab, bool main)
    {
        // Multiplying by the holder's rotation keeps the template's own tilt relative to the
        // holder.
        var copy = spawnPoint is null
            ? GameObject.Instantiate(_prefab, objHolder)
            : GameObject.Instantiate(_prefab, spawnPoint.Position, (objHolder?.Rotation ?? Quaternion.Identity) * _prefab.Transform.LocalRotation, objHolder);
        if (copy.GetComponent<ObjScript>() is { } obj)
        {
            if (main) Count(obj);
            else addedObjects.Add(obj);
        }
        else if (copy.GetComponent<BombScript>() is { } bomb) bombs.Add(bomb);
        AudioManager._Instance?.instantitateSFX.PlayOnce();
        Vibrate(TapticModel.light);
        return copy;
    }

    /// <summary>
    /// A model's first copy reads a default of 0 and stores 1. MakeRow later subtracts box targets
    /// from this tally, while allObjects keeps the objects themselves.
    /// </summary>
    void Count(ObjScript obj)
    {
        allObjects.Add(obj);
        objCounts[obj.objName] = objCounts.GetValueOrDefault(obj.objName) + 1;
    }

    /// <summary>
    /// Only starts the slide and returns, so callers must wait it out: 2.5 s in, 2 s out, then hide
    /// the pipe themselves.
    /// </summary>
    public void PipeInOut(bool _in)
    {
        if (pipe is null) return;
        if (_in)
        {
            pipe.SetActive(true);
            pipe.Transform.LocalPosition = pipeParked;
            pipe.Transform.TweenLocalPosition(Vector3.Zero, 2).SetDelay(0.5f).SetEase(Ease.OutBack);
        }
        else pipe.Transform.TweenLocalPosition(pipeParked, 2).SetEase(Ease.InBack);
    }

    /// <summary>Brings one uncounted object, a power-up's, through the pipe.</summary>
    public void AddNewObject(GameObject _go) => StartRoutine(NewObjEnum(_go));

    IEnumerator NewObjEnum(GameObject _go)
    {
        PipeInOut(true);
        yield return Wait.Seconds(2.5f);
        InstantiatePrefab(_go, false);
        yield return Wait.Seconds(1);
        PipeInOut(false);
        yield return Wait.Seconds(2);
        pipe.Show(false);
        // Checks the template, not the copy; setting magnetTut first keeps later magnets from
        // repeating the tutorial.
        if (_go.GetComponent<ObjScript>() is { objName: Models.Magnet } && !GameMaster.magnetTut && hand is not null)
        {
            GameMaster.magnetTut = true;
            hand.GameObject.SetActive(true);
            hand.TutorialMagnet();
        }
    }
}
