/*
 * Moves a hero at once to another place, with the owner always doing the move. On the master
 * player, TeleportTo for someone else's hero sends the owner an event, which HandleTeleportEvent
 * turns into the same DoTeleportTo call; on other peers it does nothing.
 */
using ZuGameClient;
using ZuGameUtility;
using ZuNet;

namespace Thornwick;

public abstract partial class PlayerCharacterMotor<TCommand>
{
    const uint TeleportEvent = 13;
    const float CameraGlideSeconds = 0.5f;

    /// <summary>How far ahead a hero aims on arriving.</summary>
    const float ArrivalAimDistance = 20;

    public override void TeleportTo(Vector3 position, Quaternion rotation, bool fadeScreen, bool cameraSnap)
    {
        if (isMine)
        {
            DoTeleportTo(position, rotation, fadeScreen, cameraSnap);
        }
        else if (isMasterPlayer)
        {
            // The handler reads the fields back in this order, position, rotation, fade, snap, so
            // both sides must change together.
            var request = networkObject.RaiseEvent(TeleportEvent, networkObject.ownerID);
            request.netBuffer.Write(position);
            request.netBuffer.Write(rotation);
            request.netBuffer.Write(fadeScreen);
            request.netBuffer.Write(cameraSnap);
            request.Send();
        }
    }

    protected virtual void DoTeleportTo(Vector3 position, Quaternion rotation, bool fadeScreen, bool cameraSnap)
    {
        if (!isMine) return;

        if (!cameraSnap) cameraController.SupressCameraSnap(CameraGlideSeconds);
        actor.position = position;
        characterTransform.rotation = rotation;
        transformSynchronization.Teleported();
        // Comes after the actor and body have been placed, because it derives look, aim and camera
        // from the new pose.
        OnTeleported(position);
        animator.OnTeleported();
        if (fadeScreen) FadeFromBlack();
    }

    protected virtual void OnTeleported(Vector3 position)
    {
        // Done before the ownership check, since smooth velocity is sampled for other heroes as
        // well.
        smoothVelocity.Reset();
        if (!isMine) return;

        aimDirection = lookDirection = GetForward();
        aimTarget = GetSightPosition() + aimDirection * ArrivalAimDistance;
        cameraAngularVelocity = Vector3.Zero;
        cameraController.SetRotation(lookDirection);
        cameraController.UpdateCameraPosition(characterTransform.position, lookDirection, 0);
    }

    static void FadeFromBlack() => SimpleScreenFader.instance.OrNull()?.StartFadeOutImmediately();

    void DoTeleportTo(Vector3 position, Quaternion rotation) =>
        DoTeleportTo(position, rotation, fadeScreen: false, cameraSnap: true);

    void HandleTeleportEvent(uint eventCode, uint senderID, NetBuffer data)
    {
        // C# evaluates arguments from left to right, which keeps the reads in the order they were
        // written.
        if (NetworkUtility.IsMasterPlayer(senderID, 0))
            DoTeleportTo(data.ReadVector3(), data.ReadQuaternion(), data.ReadBool(), data.ReadBool());
    }
}
