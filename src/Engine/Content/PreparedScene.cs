namespace Clawhook.Engine;

/// <summary>
/// A scene read and checked: its objects are already built as stored trees that nothing runs, so
/// building the scene only brings them to life (registered, then their components' hooks and Awake).
/// </summary>
internal sealed class PreparedScene : IPreparedScene
{
    readonly Vector2 gravity;
    readonly Func<PreparedScene> prepareAgain;
    List<GameObject>? objects;

    /// <param name="objects">Every object of the scene, parents first, in creation order.</param>
    /// <param name="prepareAgain">Reads the scene again for a second build, which needs objects of its own.</param>
    public PreparedScene(Vector2 gravity, List<GameObject> objects, Func<PreparedScene> prepareAgain)
    {
        this.gravity = gravity;
        this.objects = objects;
        this.prepareAgain = prepareAgain;
    }

    public void Build(Runtime runtime)
    {
        var ready = objects;
        if (ready is null)
        {
            prepareAgain().Build(runtime);
            return;
        }
        objects = null;
        runtime.Physics.gravity = gravity;
        runtime.Deferred(() =>
        {
            foreach (var obj in ready) runtime.BringToLife(obj);
        });
    }
}
