namespace Clawhook.Game;

/// <summary>Destroys whatever 3D collider lies under the pointer, seen from the main camera.</summary>
public static class PointerRay
{
    /// <summary>World units the ray reaches into the scene.</summary>
    const float Reach = 100f;

    public static void DestroyHit()
    {
        var camera = Camera.main;
        if (camera is null) return;
        var ray = camera.ScreenPointToRay(PointerPosition());
        if (Physics3D.Raycast(ray.origin, ray.direction, Reach, out var hit)) Behaviour.Destroy(hit.collider.gameObject);
    }

    static Vector3 PointerPosition()
    {
        if (Input.touchCount == 0) return Input.mousePosition;
        var touch = Input.GetTouch(0).position;
        return new Vector3(touch.X, touch.Y, 0f);
    }
}
