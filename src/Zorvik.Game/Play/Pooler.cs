using Zorvik.Engine;

namespace Zorvik.Game.Play;

/// <summary>Match markers for reuse: a marker is deactivated and kept, never destroyed, while the scene lasts.</summary>
public sealed class Pooler : Behaviour
{
    public Template template = null!;

    public Stack<GameObject> pooledObjects = new();

    public GameObject GetPooledObject()
    {
        if (pooledObjects.Count == 0)
            return template.Instantiate(Transform);
        var marker = pooledObjects.Pop();
        marker.SetActive(true);
        return marker;
    }

    public void Push(GameObject marker)
    {
        marker.SetActive(false);
        pooledObjects.Push(marker);
    }
}
