/*
 * Looks objects up by scanning _objects from the front, so ties go to the earliest created. The
 * scans test IsAlive themselves, because a destroyed object stays in the list until
 * FinishDestructions sweeps it. The single finds return null without a match; the list finds
 * append to the caller's list and do not clear it.
 */
namespace Engine.Core;

/// <summary>Finds over the live objects, in creation order; hidden ones only when asked.</summary>
public sealed partial class World
{
    public T? FindObjectOfType<T>(bool includeHidden = false) where T : class
    {
        foreach (var candidate in _objects)
        {
            // Shown is judged on the object alone: GetComponent tests only the component's
            // IsAlive, so a disabled component on a shown object still matches.
            if (!candidate.IsAlive || (!includeHidden && !candidate.ActiveInHierarchy)) continue;
            var found = candidate.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeHidden = false) where T : class
    {
        foreach (var candidate in _objects)
        {
            // One object can add several entries.
            if (candidate.IsAlive && (includeHidden || candidate.ActiveInHierarchy)) candidate.GetComponents(results);
        }
    }

    /// <summary>Shown objects carrying the tag, in creation order.</summary>
    public void FindObjectsWithTag(string tag, List<GameObject> results)
    {
        foreach (var candidate in _objects)
        {
            if (candidate.IsAlive && candidate.ActiveInHierarchy && candidate.Tag == tag) results.Add(candidate);
        }
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var candidate in _objects)
        {
            if (candidate.IsAlive && candidate.ActiveInHierarchy && candidate.Tag == tag) return candidate;
        }
        return null;
    }

    public GameObject? FindByName(string name, bool includeHidden = false)
    {
        foreach (var candidate in _objects)
        {
            if (candidate.IsAlive && (includeHidden || candidate.ActiveInHierarchy) && candidate.Name == name) return candidate;
        }
        return null;
    }
}
