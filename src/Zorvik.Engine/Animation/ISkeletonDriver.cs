namespace Zorvik.Engine;

/// <summary>Decides, just before a skeleton samples its pose each frame, which clips it plays.</summary>
public interface ISkeletonDriver
{
    void Drive(SkeletonAnimation skeleton);
}
