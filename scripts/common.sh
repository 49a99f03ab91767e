# Shared by ./play, ./test and ./bench, which set $root before they read this.
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)

command -v dotnet >/dev/null || { echo "Thornwick needs the .NET 10 SDK, and there is no dotnet command." >&2; exit 1; }

# Installs those of the Debian packages that are missing or, without the right to, says how.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local installed package missing=() as_root=()
  installed=$(dpkg-query -W -f '${db:Status-Status} ${Package}\n' "$@" 2>/dev/null || true)
  for package; do grep -qxF "installed $package" <<<"$installed" || missing+=("$package"); done
  ((${#missing[@]})) || return 0

  ((EUID == 0)) || as_root=(sudo -n)
  if "${as_root[@]}" true 2>/dev/null; then
    echo "Installing ${missing[*]}..." >&2
    "${as_root[@]}" apt-get update -qq >&2 &&
      "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 &&
      return 0
  fi
  echo "Please run: sudo apt-get update && sudo apt-get install ${missing[*]}" >&2
  exit 1
}

has_display() { [[ $OSTYPE != linux* || -n ${DISPLAY:-} ]]; }

# Runs a command that opens windows, on a virtual screen if there is no real one.
with_display() {
  need_packages "${window_packages[@]}"
  if has_display; then "$@"; return; fi
  need_packages xvfb xauth
  xvfb-run -a -s "-screen 0 1920x1080x24" "$@"
}

# Builds a project or the solution, silently unless that fails. The projects form a chain, so starting more
# build processes costs more than it saves.
build() { one_build_at_a_time build_now "$@"; }

build_now() {
  local log
  log=$(dotnet build "$root/$1" -c Release -v quiet -clp:NoSummary -m:1 2>&1) || { sort -u <<<"$log" >&2; return 1; }
}

# Two runs in the same checkout would otherwise write the same files at once. The second waits, and then finds
# most of the work done.
one_build_at_a_time() {
  mkdir -p "$root/artifacts"
  command -v flock >/dev/null || { "$@"; return; }
  (
    flock 9
    "$@"
  ) 9>"$root/artifacts/build.lock"
}

# Even a build with nothing to do takes seconds, so file dates decide. A folder's date shows a deleted file. Folders
# after the project's own are those of the projects that it uses outside src.
build_if_stale() { one_build_at_a_time build_unless_fresh "$@"; }

build_unless_fresh() {
  local stamp=$root/artifacts/${1##*/}.built
  if [[ -f $stamp && -f $(program "$1") ]]; then
    [[ -z $(find "$root/src" "${@/#/$root/}" "$root"/Directory.* -newer "$stamp" -print -quit) ]] && return 0
  fi
  echo "Building..." >&2
  mkdir -p "$root/artifacts"
  touch "$stamp.new"
  build_now "$1" && mv "$stamp.new" "$stamp"
}

program() { echo "$root/artifacts/bin/${1##*/}/release/${1##*/}.dll"; }
