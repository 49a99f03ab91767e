/*
 * Names the steps of each graphics setting from lowest to highest; the members' numbers index
 * GraphicsManager's tables and are what it saves.
 */
namespace Thornwick;

public enum Resolution { Low, Medium, High, Ultra }

public enum PostEffectQuality { Low, Medium, High, Ultra }

public enum ShadowQuality { None, Low, Medium, High, Ultra }

public enum ShadingQuality { Low, Medium, High }

public enum DetailQuality { Low, Medium, High }

public enum TextureQuality { Low, Medium, High }

public enum FrameRate { Thirty, FortyFive, Sixty }
