#!/usr/bin/env bash
# Sets up what is missing, builds, and runs the module; see ./run.sh --help.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
. "$here/scripts/prepare.sh"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
# Compiled ahead of time for this machine, so a fresh process opens a body without first compiling the code it runs.
build() {
    local arch
    case "$(uname -m)" in
        aarch64 | arm64) arch=arm64 ;;
        *) arch=x64 ;;
    esac
    dotnet publish "$here/src/Anatomy.Desktop" -c Release -r "linux-$arch" --self-contained false \
        -p:PublishReadyToRun=true -nologo -v quiet -o "$here/artifacts/app" >&2
}
if [ "${1:-}" = bench ] && [[ " $* " == *" --peer "* ]]; then
    # The peer viewer is installed only for this, and draws on an X display, a private one if none is set.
    prepare "espeak-ng python3-vtk9"
    build
    private_display
    dotnet "$here/artifacts/app/Anatomy.Desktop.dll" "$@"
    exit
fi
prepare "espeak-ng"
build
exec dotnet "$here/artifacts/app/Anatomy.Desktop.dll" "$@"
