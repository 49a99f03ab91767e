namespace ZuMaterialAtlasingTool;

/// <summary>The base of components that only hold settings for the mesh tools.</summary>
public class EditorComponent : Component;
