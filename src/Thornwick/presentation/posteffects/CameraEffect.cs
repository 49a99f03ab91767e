namespace Thornwick;

/// <summary>One effect component of a reference camera, as data.</summary>
public readonly record struct CameraEffect(Type componentType, string jsonString, bool enabled);
