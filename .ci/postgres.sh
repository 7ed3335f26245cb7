# Sourced by .ci/run: a throwaway PostgreSQL cluster for the server's tests, in a temporary folder, listening on the
# loopback address only, run as the postgres user (PostgreSQL refuses to run as root) and removed when CI ends. It
# trusts local connections, which is fine for a cluster that lives only as long as the tests and holds nothing.
# Where it cannot start, the tests that need it are skipped with one line each.
start_test_postgres() {
  local bin
  bin=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
  if [ -z "$bin" ]; then
    echo "PostgreSQL is not installed: its server tests are skipped"
    return
  fi
  pg_dir=$(mktemp -d /tmp/stuntdrive-pg.XXXXXX)
  chmod 755 "$pg_dir"
  if [ "$(id -u)" -eq 0 ]; then
    chown postgres "$pg_dir"
    as_postgres() { su postgres -s /bin/sh -c "$*"; }
  else
    as_postgres() { sh -c "$*"; }
  fi
  if ! as_postgres "'$bin/initdb' -D '$pg_dir/data' -A trust -U stuntdrive >'$pg_dir/initdb.log' 2>&1"; then
    echo "PostgreSQL could not set up a cluster (see $pg_dir/initdb.log): its server tests are skipped"
    return
  fi
  local port
  for port in 55432 55433 55434 55435; do
    if as_postgres "'$bin/pg_ctl' -D '$pg_dir/data' -l '$pg_dir/server.log' -w -t 30 \
        -o \"-c listen_addresses=127.0.0.1 -p $port -k '$pg_dir' -c fsync=off -c max_connections=200\" start >/dev/null 2>&1"; then
      export STUNTDRIVE_TEST_POSTGRES="Host=127.0.0.1;Port=$port;Username=stuntdrive;Database=postgres"
      pg_bin=$bin
      trap stop_test_postgres EXIT
      echo "PostgreSQL for the server tests on 127.0.0.1:$port"
      return
    fi
  done
  echo "PostgreSQL did not start (see $pg_dir/server.log): its server tests are skipped"
}

stop_test_postgres() {
  as_postgres "'$pg_bin/pg_ctl' -D '$pg_dir/data' -m immediate stop" >/dev/null 2>&1
  rm -rf "$pg_dir"
}
