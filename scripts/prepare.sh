# Sourced by run.sh and test.sh: installs what the module needs where apt can, and names what is still missing.
# Usage: prepare "<extra packages>"

_have_pkg_lib() { ldconfig -p 2>/dev/null | grep -q "$1"; }

prepare() {
    if ! command -v dotnet >/dev/null 2>&1; then
        echo "anatomy: the .NET 10 SDK is required (dotnet not found)" >&2
        exit 1
    fi
    local want=()
    fc-list :lang=zh 2>/dev/null | grep -q . || want+=(fonts-noto-cjk fontconfig)
    _have_pkg_lib libEGL.so.1 || want+=(libegl1)
    _have_pkg_lib libGL.so.1 || want+=(libgl1)
    [ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || ls /usr/lib/*/dri/*swrast* >/dev/null 2>&1 || want+=(libgl1-mesa-dri)
    command -v Xvfb >/dev/null 2>&1 || want+=(xvfb)
    command -v xdotool >/dev/null 2>&1 || want+=(xdotool)
    for p in $1; do
        case "$p" in
            espeak-ng) command -v espeak-ng >/dev/null 2>&1 || want+=(espeak-ng) ;;
            python3-vtk9) /usr/bin/python3 -c 'import vtk' >/dev/null 2>&1 || want+=(python3-vtk9) ;;
            *) want+=("$p") ;;
        esac
    done
    [ ${#want[@]} -eq 0 ] && return 0
    local sudo=""
    if [ "$(id -u)" != 0 ]; then
        if command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then sudo="sudo -n"; fi
    fi
    if command -v apt-get >/dev/null 2>&1 && { [ "$(id -u)" = 0 ] || [ -n "$sudo" ]; }; then
        echo "anatomy: installing ${want[*]}" >&2
        { $sudo apt-get update -qq && DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${want[@]}"; } >&2 \
            || echo "anatomy: could not install ${want[*]}; install them by hand" >&2
    else
        echo "anatomy: missing ${want[*]}; install them (apt-get is not available to this user)" >&2
    fi
}

# Starts a private Xvfb display when none is set, exports DISPLAY, and ends it with the calling script.
private_display() {
    [ -n "${DISPLAY:-}" ] && return 0
    command -v Xvfb >/dev/null 2>&1 || return 0
    local fifo
    fifo="$(mktemp)"
    Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$fifo" 2>/dev/null &
    _xvfb_pid=$!
    _xvfb_fifo="$fifo"
    trap 'kill "$_xvfb_pid" 2>/dev/null || true; rm -f "$_xvfb_fifo"' EXIT
    for _ in $(seq 50); do [ -s "$fifo" ] && break; sleep 0.1; done
    export DISPLAY=":$(head -n1 "$fifo")"
}
